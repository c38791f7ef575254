/*
 * Fills the gameplay code's static hooks with delegates that look up the scene and audio instances
 * when called, so registering needs neither to exist yet and a missing audio manager just means
 * silence.
 */
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Game.Boot;

/// <summary>Connects the shooting game's sound and haptic hooks to the game's audio manager and vibration tick.</summary>
public static class FeedbackWiring
{
    public static void Register()
    {
        GunShopGate.IsOpen = () => EngineObject.Alive(S2.inst) && S2.inst!.isOpenChooseGun;
        GameFeedback.Shot = PlayShot;
        GameFeedback.Music = () => GameAudioManager.inst?.PlayBGM();
        GameFeedback.Vibration = () => VibrationUtils.Vibrate(0.1f);
    }

    static void PlayShot(int soundIndex)
    {
        GameAudioManager? audio = GameAudioManager.inst;
        // When Find returns null the switch value is null too, so an unknown index takes the
        // default shoot sound.
        switch (GunTable.Find(soundIndex)?.Sound)
        {
            case ShotSound.Grenade:
                audio?.PlayGrenadeSound();
                break;
            case ShotSound.Rocket:
                audio?.PlayRocketSound();
                break;
            default:
                audio?.PlayShootSound();
                break;
        }
    }
}
