namespace IdleRange.PlatformSdk.Ads;

/// <summary>Hears how the start of the service ended; called on a worker thread.</summary>
public interface IAdInitListener
{
    void InitSuccess();

    void InitFail(string message);
}
