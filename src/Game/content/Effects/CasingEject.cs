namespace IdleRange.Game.Content.Effects;

/// <summary>Kicks a fresh casing out to the right and up with a tumble; physics lets it fall and bounce on the floor.</summary>
public sealed class CasingEject : Behaviour
{
    public Vector3 kick = new(3.2f, 3.6f, -0.8f);

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is not { } body)
        {
            return;
        }
        var jitter = new Vector3(Rng.Range(-0.6f, 0.6f), Rng.Range(-0.5f, 0.8f), Rng.Range(-0.5f, 0.5f));
        body.Velocity = kick + jitter;
        body.AngularVelocity = new Vector3(Rng.Range(-14f, 14f), Rng.Range(-6f, 6f), Rng.Range(-20f, 20f));
    }
}
