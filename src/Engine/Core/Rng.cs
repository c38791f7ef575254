using System.Numerics;

namespace IdleRange.Engine;

/// <summary>The game's random numbers, seeded per loop so the same script always plays the same way.</summary>
public static class Rng
{
    static Random R => EngineLoop.Current.Random;

    public static void InitState(int seed) => EngineLoop.Current.Random = new Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : R.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)R.NextDouble() * (max - min);

    public static float Value => (float)R.NextDouble();

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            Vector3 v;
            do
            {
                v = InsideUnitSphere;
            }
            while (v.LengthSquared() < 1e-6f);
            return Vector3.Normalize(v);
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }
}
