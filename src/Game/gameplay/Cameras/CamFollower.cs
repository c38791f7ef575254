namespace IdleRange.Game.Gameplay.Cameras;

/// <summary>Keeps its node at a fixed offset from a followed node, closing the gap after every other update.</summary>
public sealed class CamFollower : Behaviour
{
    public Transform? playerTrans;
    public Transform? thisTrans;
    public Vector3 Offset;

    protected override void Start() => thisTrans = Transform;

    protected override void LateUpdate()
    {
        if (!Alive(playerTrans) || !Alive(thisTrans))
        {
            return;
        }
        Vector3 p = thisTrans!.Position;
        Vector3 target = playerTrans!.Position + Offset;
        float t = Math.Clamp(Time.DeltaTime * 50f, 0f, 1f);
        thisTrans.Position = p + (target - p) * t;
    }
}
