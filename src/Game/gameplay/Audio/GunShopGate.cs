using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// Whether the gun shop is open over the game scene, as the firing sounds and the haptic tick ask
/// it. The game scene sets <see cref="IsOpen"/> to read its own flag; until then the shop counts
/// as closed.
/// </summary>
public static class GunShopGate
{
    static State S => RunScope.Get<State>();

    public static Func<bool> IsOpen { get => S.IsGunShopOpen; set => S.IsGunShopOpen = value; }

    /// <summary>True when a game scene is present and its gun shop is open.</summary>
    public static bool IsGunShopOpen() => IsOpen();

    // The run's gun shop test.
    sealed class State
    {
        /// <summary>Whether the gun shop is open, for the feedback that keeps quiet there.</summary>
        public Func<bool> IsGunShopOpen = static () => false;
    }
}
