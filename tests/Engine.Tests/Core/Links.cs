namespace IdleRange.Engine.Tests.Core;

/// <summary>A behaviour whose fields point inside and outside its hierarchy, for copy tests.</summary>
public sealed class Links : Behaviour
{
    public GameObject? Self;
    public Transform? Inner;
    public Links? Peer;
    public GameObject? Outside;
    public Transform[] Array = System.Array.Empty<Transform>();
    public List<GameObject> List = new();
    public int[] Numbers = System.Array.Empty<int>();

    public Transform? InnerSeenInAwake { get; private set; }

    public Vector3 PositionSeenInAwake { get; private set; }

    protected override void Awake()
    {
        InnerSeenInAwake = Inner;
        PositionSeenInAwake = Transform.Position;
    }
}
