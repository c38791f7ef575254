namespace IdleRange.Engine.Tests.Hosting;

/// <summary>Moves by random steps each update and spawns a copy now and then, so runs can be compared.</summary>
public sealed class Wanderer : Behaviour
{
    protected override void Update()
    {
        Transform.LocalPosition += new Vector3(Rng.Range(-1f, 1f), Rng.Range(0, 3), 0) * Time.DeltaTime;
        if (Rng.Value < 0.01f && Time.FrameCount < 200)
        {
            new GameObject("spawn").AddComponent<Wanderer>();
        }
    }
}
