namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// The store's login: the device's current account, a login that shows the stand-in's dialog in
/// the window, and logout. Results complete on a worker thread; a cancelled login ends its task
/// as cancelled, any other failure with a <see cref="StoreLoginException"/>.
/// </summary>
public static class StoreLogin
{
    public const string PublicProfileScope = "public_profile";

    static LoginDialog? dialog { get => StoreRunState.Current.Dialog; set => StoreRunState.Current.Dialog = value; }

    /// <summary>The login dialog on screen, or null; read it on the main thread.</summary>
    public static LoginDialog? OpenDialog => EngineObject.Alive(dialog) ? dialog : null;

    /// <summary>The account logged in on this device, null when there is none; faults when the stored account cannot be read.</summary>
    public static Task<StoreAccount?> GetCurrentAccount() => WithAccounts(accounts => accounts.Read());

    /// <summary>Asks the player to log in and grant <paramref name="scopes"/>; the account is then the device's current one.</summary>
    public static Task<StoreAccount> LoginWithScopes(string[] scopes)
    {
        var result = new TaskCompletionSource<StoreAccount>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!StoreSdk.IsInitialized)
        {
            result.SetException(new InvalidOperationException(StoreSdk.NotInitialisedMessage));
            return result.Task;
        }
        if (scopes == null || scopes.Length == 0 || scopes.Any(string.IsNullOrWhiteSpace))
        {
            result.SetException(new ArgumentException("a login needs at least one scope", nameof(scopes)));
            return result.Task;
        }
        StoreSdk.State sdk = StoreSdk.Require();
        if (StoreSdk.Settings.AutoLogin is { } auto)
        {
            StoreSdk.Trace($"automatic login as {auto}");
            bool guest = string.Equals(auto, StoreSettings.GuestAutoLogin, StringComparison.OrdinalIgnoreCase);
            Finish(sdk, result, guest ? StoreAccounts.Guest() : StoreAccounts.Named(auto, sdk.Options.ClientId));
            return result.Task;
        }
        void Show()
        {
            if (EngineObject.Alive(dialog))
            {
                result.TrySetException(new StoreLoginException("a login is already in progress"));
                return;
            }
            StoreSdk.Trace($"login with scopes {string.Join(", ", scopes)}");
            dialog = LoginDialog.Open(scopes, sdk.Options.ClientId, chosen => Finish(sdk, result, chosen));
        }
        if (MainThread.IsCurrent)
        {
            Show();
        }
        else
        {
            MainThread.Post(Show);
        }
        return result.Task;
    }

    /// <summary>Forgets the device's account.</summary>
    public static void Logout()
    {
        StoreSdk.Accounts.Delete();
        StoreSdk.Trace("logged out");
    }

    internal static void Reset() => dialog = null;

    static void Finish(StoreSdk.State sdk, TaskCompletionSource<StoreAccount> result, StoreAccount? chosen)
    {
        if (chosen == null)
        {
            StoreSdk.Delivery.Schedule(TimeSpan.Zero, () => result.TrySetCanceled());
            return;
        }
        StoreSdk.Delivery.Schedule(StoreSdk.Settings.LoginDelay, () =>
        {
            try
            {
                sdk.Accounts.Write(chosen);
                result.TrySetResult(chosen);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                result.TrySetException(new StoreLoginException("the account cannot be stored: " + e.Message, e, chosen));
            }
        });
    }

    /// <summary>
    /// Stores an account the player chose as the device's current one, again after a login whose
    /// write failed (<see cref="StoreLoginException.UnstoredAccount"/>); faults with the disk's
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> while it still cannot.
    /// </summary>
    public static Task StoreAccount(StoreAccount account) => WithAccounts(accounts =>
    {
        accounts.Write(account);
        return true;
    });

    // The device's account file, read or written on the store's delivery as a real SDK answers; faults when the store has not started.
    static Task<T> WithAccounts<T>(Func<AccountFile, T> work)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!StoreSdk.IsInitialized)
        {
            result.SetException(new InvalidOperationException(StoreSdk.NotInitialisedMessage));
            return result.Task;
        }
        AccountFile accounts = StoreSdk.Accounts;
        StoreSdk.Delivery.Schedule(TimeSpan.Zero, () =>
        {
            try
            {
                result.TrySetResult(work(accounts));
            }
            catch (Exception e)
            {
                result.TrySetException(e);
            }
        });
        return result.Task;
    }
}
