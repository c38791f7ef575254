using IdleRange.Game.Model;

namespace IdleRange.Game.Services;

/// <summary>The splash on return to the application: at most one per 60 s, and none in the first 60 s after start.</summary>
public sealed class TopOnSplashController
{
    /// <summary>Seconds of engine time between two return checks that may show a splash.</summary>
    public const float Guard = 60f;

    public static readonly TopOnSplashController inst = new();

    public void ShowAdIfReady()
    {
        Debug("ShowAdIfReady!");
        if (!AppStatic.canPlaySplash)
        {
            return;
        }
        float now = Time.Seconds;
        if (now - TopOnADHandler.lastSplashTimer < Guard)
        {
            return;
        }
        Debug("Enter ShowAd!");
        TopOnADHandler.lastSplashTimer = now;
        if (TopOnADHandler.Sdk.Splash.HasReady(TopOnADHandler.mPlacementId_splash))
        {
            Debug("Open SplashAd!");
            TopOnADHandler.Sdk.Splash.Show(TopOnADHandler.mPlacementId_splash);
        }
        else
        {
            Debug("PreLoad SplashAd!");
            TopOnADHandler.LoadSplash();
        }
    }

    static void Debug(string text)
    {
        if (AppStatic.DebugModel)
        {
            Log.Error(text);
        }
    }
}
