/*
 * Covers starting the store SDK: which ids Init accepts, what it keeps, and where the behaviour
 * settings come from. Tests that call Init open a StoreHost with start false, so that their own
 * call is the first one. StoreSettings.From is also tested directly on parsed build settings, with
 * a dictionary or a null lookup in place of the process environment. Refused starts must leave
 * IsInitialized false.
 */
using IdleRange.Engine;
using IdleRange.PlatformSdk.Store;

namespace IdleRange.PlatformSdk.Tests.Store;

public sealed class StoreSdkStartTests
{
    /// <summary>
    /// Ids of 17, 19 and 0 characters fail on length, and one of 18 with "_" on its characters;
    /// tokens do the same with 39 characters and with 40 ending in "-". The last token has 41
    /// characters and a non-ASCII letter, and the length is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("A1b2C3d4E5f6G7h8I", StoreHost.ClientToken, "client id \"A1b2C3d4E5f6G7h8I\" must be 18 letters and digits; it has 17 characters")]
    [InlineData("A1b2C3d4E5f6G7h8I9J", StoreHost.ClientToken, "it has 19 characters")]
    [InlineData("A1b2C3d4E5f6G7h8I_", StoreHost.ClientToken, "it has characters other than letters and digits")]
    [InlineData("", StoreHost.ClientToken, "it has 0 characters")]
    [InlineData(StoreHost.ClientId, "Zz9Yy8Xx7Ww6Vv5Uu4Tt3Ss2Rr1Qq0Pp9Oo8Nn7", "client token must be 40 letters and digits; it has 39 characters")]
    [InlineData(StoreHost.ClientId, "Zz9Yy8Xx7Ww6Vv5Uu4Tt3Ss2Rr1Qq0Pp9Oo8Nn7-", "client token must be 40 letters and digits; it has characters other")]
    [InlineData(StoreHost.ClientId, "Zz9Yy8Xx7Ww6Vv5Uu4Tt3Ss2Rr1Qq0Pp9Oo8Nn7Mé", "it has 41 characters")]
    public void MalformedIdsAreRefusedWithAMessageThatNamesThemButNeverShowsTheToken(string clientId, string clientToken, string expected)
    {
        using var store = new StoreHost(start: false);

        var e = Assert.Throws<ArgumentException>(() => StoreSdk.Init(new StoreSdkOptions { ClientId = clientId, ClientToken = clientToken }));

        Assert.Contains(expected, e.Message);
        // Checked for every row, so a message about a bad client id must not reveal the valid
        // token passed with it either.
        Assert.DoesNotContain(clientToken, e.Message);
        Assert.False(StoreSdk.IsInitialized);
    }

    [Fact]
    public void AWellFormedStartKeepsItsOptions()
    {
        using var store = new StoreHost(start: false);
        var compliance = new ComplianceOptions { ShowSwitchAccount = true };

        StoreSdk.Init(new StoreSdkOptions { ClientId = StoreHost.ClientId, ClientToken = StoreHost.ClientToken, Region = StoreRegion.China }, compliance);

        Assert.True(StoreSdk.IsInitialized);
        Assert.Equal(StoreHost.ClientId, StoreSdk.Options!.ClientId);
        Assert.Same(compliance, StoreSdk.Compliance);
    }

    [Fact]
    public void BehaviourSettingsAreReadFromTheBuildSettingsAndTheEnvironmentWins()
    {
        // Only the code is set here, so 9002 replaces the file's 1001. For the other names the
        // lookup returns null and the file's values are used.
        var environment = new Dictionary<string, string> { ["IDLERANGE_STORE_COMPLIANCE_CODE"] = "9002" };
        BuildSettings build = BuildSettings.Parse(
            "{\"storeComplianceCode\":\"1001\",\"storeComplianceDelay\":\"0.25\",\"storeLoginDelay\":\"0\",\"storeAutoLogin\":\" guest \"}",
            "settings.json",
            name => environment.GetValueOrDefault(name));

        StoreSettings settings = StoreSettings.From(build);

        Assert.Equal(9002, settings.ComplianceCode);
        Assert.Equal(TimeSpan.FromSeconds(0.25), settings.ComplianceDelay);
        Assert.Equal(TimeSpan.Zero, settings.LoginDelay);
        // The file holds " guest ", so the surrounding spaces must be trimmed.
        Assert.Equal("guest", settings.AutoLogin);
        // Empty settings give the defaults: no automatic login, and code 500.
        Assert.Null(StoreSettings.From(BuildSettings.Parse("{}", "settings.json", _ => null)).AutoLogin);
        Assert.Equal(500, StoreSettings.From(BuildSettings.Parse("{}", "settings.json", _ => null)).ComplianceCode);
    }

    /// <summary>
    /// The values are a code that is no number, a negative delay, a delay that is no number, and a
    /// name of 19 characters.
    /// </summary>
    [Theory]
    [InlineData("storeComplianceCode", "ok", "IDLERANGE_STORE_COMPLIANCE_CODE")]
    [InlineData("storeComplianceDelay", "-1", "IDLERANGE_STORE_COMPLIANCE_DELAY")]
    [InlineData("storeLoginDelay", "soon", "IDLERANGE_STORE_LOGIN_DELAY")]
    [InlineData("storeAutoLogin", "a name far too long", "IDLERANGE_STORE_AUTO_LOGIN")]
    public void AMalformedBehaviourSettingFailsTheStartNamingTheSettingAndItsVariable(string name, string value, string variable)
    {
        using var store = new StoreHost(start: false);
        // StoreHost always puts an override in place, so it is cleared after the host is built to
        // make Init read BuildSettings.Current.
        StoreSdk.SettingsOverride = null;
        BuildSettings.Current = BuildSettings.Parse($"{{\"{name}\":\"{value}\"}}", "settings.json", _ => null);
        var e = Assert.Throws<InvalidDataException>(() => StoreSdk.Init(new StoreSdkOptions { ClientId = StoreHost.ClientId, ClientToken = StoreHost.ClientToken }));

        // The message must give both the name used in the file and the environment variable, since
        // either can be the source of the value.
        Assert.Contains($"\"{name}\" ({variable})", e.Message);
        Assert.Contains($"got \"{value}\"", e.Message);
        Assert.False(StoreSdk.IsInitialized);
    }
}
