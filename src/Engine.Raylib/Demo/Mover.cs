using System.Numerics;

namespace IdleRange.Engine.Raylib.Demo;

/// <summary>Flies from a start point to an end point again and again, like a stream of pellets.</summary>
public sealed class Mover : Behaviour
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Seconds { get; set; } = 1f;

    public float Offset { get; set; }

    protected override void Update()
    {
        float t = (Time.Seconds / Seconds + Offset) % 1f;
        Vector3 p = Vector3.Lerp(From, To, t);
        p.Y += MathF.Sin(t * MathF.PI) * 0.6f;
        Transform.Position = p;
    }
}
