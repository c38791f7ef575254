using IdleRange.Engine;
using IdleRange.PlatformSdk.Store;

namespace IdleRange.PlatformSdk.Tests.Store;

/// <summary>A headless loop with the store stand-in started in deterministic mode; the SDK's state is the loop's run's.</summary>
sealed class StoreHost : IDisposable
{
    public const string ClientId = "A1b2C3d4E5f6G7h8I9";
    public const string ClientToken = "Zz9Yy8Xx7Ww6Vv5Uu4Tt3Ss2Rr1Qq0Pp9Oo8Nn7M";

    public StoreHost(StoreSettings? settings = null, bool start = true)
    {
        Host = new HeadlessHost();
        Delivery = StoreSdk.UseDeterministicMode();
        StoreSdk.SettingsOverride = settings ?? new StoreSettings();
        if (start)
        {
            StoreSdk.Init(new StoreSdkOptions { ClientId = ClientId, ClientToken = ClientToken });
        }
    }

    public HeadlessHost Host { get; }

    public SteppedDelivery Delivery { get; }

    public string AccountPath => Path.Combine(Host.DataPath, "store-account.json");

    /// <summary>Opens a login and steps a frame so the dialog is live.</summary>
    public (Task<StoreAccount> Login, LoginDialog Dialog) OpenLogin()
    {
        Task<StoreAccount> login = StoreLogin.LoginWithScopes(new[] { StoreLogin.PublicProfileScope });
        Host.StepFrames(1);
        return (login, StoreLogin.OpenDialog ?? throw new InvalidOperationException("no login dialog"));
    }

    public void Click(Engine.UI.Selectable control)
    {
        var centre = ((Engine.UI.RectTransform)control.Transform).WorldRect.Center;
        Host.Click(centre.X + 360, centre.Y + 640);
    }

    /// <summary>Steps a frame (so destruction and input settle) and delivers what is due within a second.</summary>
    public void Settle()
    {
        Host.StepFrames(1);
        Delivery.Advance(1.0);
    }

    /// <summary>The result of a task that must have completed successfully by now.</summary>
    public static T Done<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"the task is {task.Status}");
        return task.Result;
    }

    public StoreAccount? CurrentAccount()
    {
        Task<StoreAccount?> lookup = StoreLogin.GetCurrentAccount();
        Delivery.Advance(0);
        return lookup.Result;
    }

    public void Dispose() => Host.Dispose();
}
