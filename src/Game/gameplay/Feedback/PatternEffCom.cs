/*
 * Moves a strip of images along local X by a fixed step per update and sends those past the end
 * marker back behind the rearmost one. Start may first space them evenly between the two markers.
 */
namespace IdleRange.Game.Gameplay.Feedback;

/// <summary>A strip of images that scrolls toward its end and wraps each image back behind the last.</summary>
public sealed class PatternEffCom : Behaviour
{
    public Transform? startTrans;
    public Transform? endTrans;
    public List<Transform> objs = new();
    public float speed;
    public float width;
    public bool needResort;

    protected override void Start()
    {
        if (!needResort || !Alive(startTrans) || !Alive(endTrans) || objs.Count == 0)
        {
            return;
        }
        Vector3 start = startTrans!.Position;
        Vector3 end = endTrans!.Position;
        for (int i = 0; i < objs.Count; i++)
        {
            // Dividing by the count leaves the last image one step short of the end: four images
            // sit at 0, 1/4, 1/2 and 3/4.
            objs[i].Position = start + (end - start) * i / objs.Count;
        }
    }

    protected override void Update()
    {
        if (!Alive(endTrans))
        {
            return;
        }
        float endX = endTrans!.LocalPosition.X;
        float m = endX;
        foreach (Transform o in objs)
        {
            Vector3 p = o.LocalPosition;
            o.LocalPosition = p with { X = p.X + speed };
            m = MathF.Min(m, p.X + speed);
        }
        foreach (Transform o in objs)
        {
            if (o.LocalPosition.X > endX)
            {
                // With endX 300, width 100 and moved images at 303, 203 and 103, m is 103 and the
                // first goes to 3.
                o.LocalPosition = new Vector3(m - width, 0f, 0f);
            }
        }
    }
}
