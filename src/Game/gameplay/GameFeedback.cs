using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// The sounds and haptics the shooting game asks for. Each is a replaceable hook, silent until the
/// game's audio manager and vibration utility are wired in (and counted by tests).
/// </summary>
public static class GameFeedback
{
    /// <summary>One bullet's firing sound by its sound index, a gun index whose <see cref="GunRow.Sound"/> picks the clip.</summary>
    public static Action<int> Shot { get => GameRunState.Current.Shot; set => GameRunState.Current.Shot = value; }

    /// <summary>The background music of the game scene.</summary>
    public static Action Music { get => GameRunState.Current.Music; set => GameRunState.Current.Music = value; }

    /// <summary>The short haptic tick of an accepted hit.</summary>
    public static Action Vibration { get => GameRunState.Current.Vibration; set => GameRunState.Current.Vibration = value; }

    /// <summary>A target has just died at this world point; the main screen flies a few coins from it.</summary>
    public static Action<System.Numerics.Vector3> Killed { get => GameRunState.Current.Killed; set => GameRunState.Current.Killed = value; }

    public static void PlayShot(int soundIndex) => Shot(soundIndex);

    public static void Kill(System.Numerics.Vector3 at) => Killed(at);

    public static void PlayBgm() => Music();

    public static void Vibrate() => Vibration();

    /// <summary>Puts every hook back to silence.</summary>
    public static void Reset()
    {
        Shot = _ => { };
        Music = () => { };
        Vibration = () => { };
        Killed = _ => { };
    }
}
