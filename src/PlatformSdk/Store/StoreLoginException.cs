namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// A login that failed for another reason than the player cancelling it. When the player chose an
/// account but the device could not store it, <see cref="UnstoredAccount"/> holds it, for
/// <see cref="StoreLogin.StoreAccount"/> to try again.
/// </summary>
public sealed class StoreLoginException : Exception
{
    public StoreLoginException(string message, Exception? inner = null, StoreAccount? unstoredAccount = null)
        : base(message, inner)
    {
        UnstoredAccount = unstoredAccount;
    }

    /// <summary>The account chosen but not stored (its write failed, see the inner exception), or null.</summary>
    public StoreAccount? UnstoredAccount { get; }
}
