using System.Collections;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// One gun on show in the shop: its index, its price in coins, whether it is free and the player
/// level it needs. It also turns itself back to its rest orientation when the showroom asks.
/// </summary>
public sealed class Character : Behaviour
{
    public int GunIndex;
    public int price;
    public bool isFree;
    public int levelLimit;
    Routine? resetRoutine;

    /// <summary>Free, or on the player's list of unlocked guns.</summary>
    public bool IsUnlocked => isFree || DataStatic.player.HasUnlockGun(GunIndex);

    /// <summary>Unlocked in the player model and the selected gun.</summary>
    public bool IsChoose => DataStatic.player.HasUnlockGun(GunIndex) && DataStatic.player.GetSelectGun() == GunIndex;

    /// <summary>The player's level is below the gun's limit.</summary>
    public bool IsLevelLimit => DataStatic.player.GetLevel() < levelLimit;

    /// <summary>A turn back to rest is still running.</summary>
    public bool IsResetting => resetRoutine is { IsDone: false };

    /// <summary>
    /// Turns from the current Euler angles (each in [0, 360)) to <paramref name="rest"/>, all three
    /// linearly, over |rest.y − current y| / <paramref name="speed"/> seconds of game time.
    /// </summary>
    public void TurnBackToRest(Vector3 rest, float speed)
    {
        StopTurnBack();
        resetRoutine = StartCoroutine(TurnBack(rest, speed));
    }

    public void StopTurnBack()
    {
        StopCoroutine(resetRoutine);
        resetRoutine = null;
    }

    IEnumerator TurnBack(Vector3 rest, float speed)
    {
        Vector3 from = Wrapped(Transform.EulerAngles);
        float duration = MathF.Abs(rest.Y - from.Y) / speed;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            float t = MathX.Clamp01(elapsed / duration);
            Transform.Rotation = MathX.FromEuler(Vector3.Lerp(from, rest, t));
            yield return null;
        }
        Transform.Rotation = MathX.FromEuler(rest);
        resetRoutine = null;
    }

    static Vector3 Wrapped(Vector3 euler) => new(MathX.Wrap360(euler.X), MathX.Wrap360(euler.Y), MathX.Wrap360(euler.Z));
}
