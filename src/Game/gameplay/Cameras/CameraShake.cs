namespace IdleRange.Game.Gameplay.Cameras;

/// <summary>Shakes its camera for a second after every shot, always starting from where it rests.</summary>
public sealed class CameraShake : Behaviour
{
    public const float Duration = 1f;

    public static readonly Vector3 Strength = new(0.1f, 0.1f, 0f);

    public Vector3 originPos;
    Action? backToRest;
    bool hasRest;

    protected override void Start() => TakeRest();

    /// <summary>Restarts the shake from the rest position; shakes never add up.</summary>
    public void Shake()
    {
        // A shot can come in the frame the camera is switched on, before its start has run.
        TakeRest();
        if (GameObject.ActiveInHierarchy)
        {
            Tweens.Kill(Transform);
        }
        Transform.Position = originPos;
        backToRest ??= () => Transform.Position = originPos;
        Transform.DOShakePosition(Duration, Strength, 10, 90f, false, true).OnComplete(backToRest);
    }

    // The rest position is taken once, before the first shake moves the node.
    void TakeRest()
    {
        if (!hasRest)
        {
            originPos = Transform.Position;
            hasRest = true;
        }
    }
}
