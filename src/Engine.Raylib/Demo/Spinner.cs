/*
 * Advances the rotation by elapsed time, so speed does not depend on frame rate, while the bob is
 * computed afresh from the clock and cannot drift.
 */
using System.Numerics;

namespace IdleRange.Engine.Raylib.Demo;

/// <summary>Turns its object steadily about a local axis, and bobs it gently.</summary>
public sealed class Spinner : Behaviour
{
    Vector3 home;

    public Vector3 DegreesPerSecond { get; set; } = new(0, 30, 0);

    public float BobHeight { get; set; }

    public float Phase { get; set; }

    /// <summary>
    /// Read in Start so that a position assigned after AddComponent still counts.
    /// </summary>
    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.LocalRotation *= MathX.FromEuler(DegreesPerSecond * Time.DeltaTime);
        if (BobHeight > 0)
        {
            Transform.LocalPosition = home + new Vector3(0, BobHeight * MathF.Sin(Time.Seconds * 2f + Phase), 0);
        }
    }
}
