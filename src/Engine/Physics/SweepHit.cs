using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// Where a moving solid first touches another along its step: the fraction of the step, the
/// normal pointing from the other solid towards the mover, and for solids that already overlap
/// at the start, how deep along that normal.
/// </summary>
struct SweepHit
{
    public float Time;
    public Vector3 Normal;
    public float Depth;
    public bool StartedInside;
}
