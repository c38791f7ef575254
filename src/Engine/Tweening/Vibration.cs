using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// Offset paths for shakes and punches: points at equal time steps that start and end at zero,
/// sampled by straight lines between them. One point per vibration (vibrato per second), at least two.
/// </summary>
public static class Vibration
{
    /// <summary>Random offsets up to <paramref name="strength"/> per axis; each turns from the reverse of the last by up to <paramref name="randomness"/> degrees.</summary>
    public static Vector3[] Shake(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int steps = Steps(duration, vibrato);
        var points = new Vector3[steps + 1];
        Vector3 dir = Rng.OnUnitSphere;
        float spread = Math.Clamp(randomness, 0f, 180f);
        for (int i = 1; i < steps; i++)
        {
            if (i > 1)
            {
                Quaternion turn = MathX.FromEuler(Rng.Range(-spread, spread), Rng.Range(-spread, spread), Rng.Range(-spread, spread));
                dir = Vector3.Transform(-dir, turn);
            }
            float fade = fadeOut ? (steps - i) / (float)(steps - 1) : 1f;
            points[i] = dir * strength * fade;
        }
        return points;
    }

    /// <summary>A push to <paramref name="punch"/>, then swings back and forth shrinking to rest; elasticity 0 never swings past rest, 1 swings as far back.</summary>
    public static Vector3[] Punch(float duration, Vector3 punch, int vibrato, float elasticity)
    {
        int steps = Steps(duration, vibrato);
        var points = new Vector3[steps + 1];
        float e = Math.Clamp(elasticity, 0f, 1f);
        for (int i = 1; i < steps; i++)
        {
            float decay = (steps - i) / (float)(steps - 1);
            points[i] = (i & 1) == 1 ? punch * decay : -punch * (e * decay);
        }
        return points;
    }

    /// <summary>The offset at progress <paramref name="t"/> in [0, 1] along the points.</summary>
    public static Vector3 Sample(Vector3[] points, float t)
    {
        int last = points.Length - 1;
        if (t <= 0f || last <= 0)
        {
            return points[0];
        }
        if (t >= 1f)
        {
            return points[last];
        }
        float at = t * last;
        int i = (int)at;
        return Vector3.Lerp(points[i], points[i + 1], at - i);
    }

    static int Steps(float duration, int vibrato) => Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * Math.Max(0f, duration)));
}
