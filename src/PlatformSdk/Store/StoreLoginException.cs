namespace IdleRange.PlatformSdk.Store;

/// <summary>A login that failed for another reason than the player cancelling it.</summary>
public sealed class StoreLoginException : Exception
{
    public StoreLoginException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
