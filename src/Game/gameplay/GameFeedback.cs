using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// The sounds and haptics the shooting game asks for. Each is a replaceable hook, silent until the
/// game's audio manager and vibration utility are wired in (and counted by tests).
/// </summary>
public static class GameFeedback
{
    static State S => RunScope.Get<State>();

    /// <summary>One bullet's firing sound by its sound index, a gun index whose <see cref="GunRow.Sound"/> picks the clip.</summary>
    public static Action<int> Shot { get => S.Shot; set => S.Shot = value; }

    /// <summary>The background music of the game scene.</summary>
    public static Action Music { get => S.Music; set => S.Music = value; }

    /// <summary>The short haptic tick of an accepted hit.</summary>
    public static Action Vibration { get => S.Vibration; set => S.Vibration = value; }

    /// <summary>A target has just died at this world point; the main screen flies a few coins from it.</summary>
    public static Action<System.Numerics.Vector3> Killed { get => S.Killed; set => S.Killed = value; }

    public static void PlayShot(int soundIndex) => Shot(soundIndex);

    public static void Kill(System.Numerics.Vector3 at) => Killed(at);

    public static void PlayBgm() => Music();

    public static void Vibrate() => Vibration();

    // The run's sound and haptic hooks, silent until wired.
    sealed class State
    {
        public Action<int> Shot = static _ => { };
        public Action Music = static () => { };
        public Action Vibration = static () => { };
        /// <summary>A target has just died at this world point (GameFeedback.Killed).</summary>
        public Action<System.Numerics.Vector3> Killed = static _ => { };
    }
}
