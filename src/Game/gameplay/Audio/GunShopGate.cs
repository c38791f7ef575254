using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// Whether the gun shop is open over the game scene, as the firing sounds and the haptic tick ask
/// it. The game scene sets <see cref="IsOpen"/> to read its own flag; until then the shop counts
/// as closed.
/// </summary>
public static class GunShopGate
{
    static readonly Func<bool> Closed = () => false;

    public static Func<bool> IsOpen { get => GameRunState.Current.IsGunShopOpen; set => GameRunState.Current.IsGunShopOpen = value; }

    /// <summary>True when a game scene is present and its gun shop is open.</summary>
    public static bool IsGunShopOpen() => IsOpen();

    /// <summary>Back to "no game scene": the shop counts as closed.</summary>
    public static void Reset() => IsOpen = Closed;
}
