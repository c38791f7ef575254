using IdleRange.Game.Model;
using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Services;

/// <summary>
/// The SDK's start for one advert adapter: the boot goes on without adverts when the SDK refuses or stays silent too
/// long.
/// </summary>
internal sealed class AdSdkStart : IAdInitListener
{
    // An answer that arrives after the adapter's run was disposed is dropped: it would log into, and flag, whatever
    // run comes next.

    readonly TopOnADHandler owner;
    float startedAt;
    volatile bool answered;
    volatile bool failed;

    public AdSdkStart(TopOnADHandler owner) => this.owner = owner;

    /// <summary>The boot was let go on without the SDK; a late start then shows no boot splash.</summary>
    public bool BootReleased { get; private set; }

    public void Begin(TopOnSettings ids)
    {
        startedAt = Time.UnscaledSeconds;
        TopOnADHandler.Sdk.SetLogDebug(false);
        TopOnADHandler.Sdk.Init(ids.AppId, ids.AppKey, this);
    }

    public void InitSuccess()
    {
        if (!owner.IsAlive)
        {
            return;
        }
        answered = true;
        owner.isSdkInit = true;
    }

    public void InitFail(string message)
    {
        if (!owner.IsAlive)
        {
            return;
        }
        Log.Error(TopOnADHandler.InitFailMessage + message);
        answered = true;
        failed = true;
    }

    /// <summary>Lets the boot go on when the SDK refused to start or has been silent too long.</summary>
    public void ReleaseBootIfSilent()
    {
        if (BootReleased || AppStatic.canEnterNextScene)
        {
            return;
        }
        if (failed)
        {
            BootReleased = true;
            AppStatic.canEnterNextScene = true;
            Log.Info(TopOnADHandler.FailedSdkMessage);
        }
        else if (!answered && Time.UnscaledSeconds - startedAt >= TopOnADHandler.StartTimeout)
        {
            BootReleased = true;
            AppStatic.canEnterNextScene = true;
            Log.Error(TopOnADHandler.SilentSdkMessage);
        }
    }
}
