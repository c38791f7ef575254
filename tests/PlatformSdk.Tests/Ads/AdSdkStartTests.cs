/*
 * Checks how the ad SDK starts, where its work runs and where its settings come from. The start
 * tests go through SdkFixture, which listens for the answer and writes it to Heard while the test
 * steps the host's clock. The dispatcher test uses a real thread and real time instead, and the
 * settings test a temporary file with a lookup function in place of the environment.
 */
using IdleRange.PlatformSdk.Ads;

namespace IdleRange.PlatformSdk.Tests.Ads;

public sealed class AdSdkStartTests
{
    /// <summary>
    /// The first row is well formed: 14 and 32 lowercase hexadecimal digits. The next three shorten
    /// the id to 12, put it in capitals, and put the key in capitals; the last is well formed but
    /// set to fail.
    /// </summary>
    [Theory]
    [InlineData("a0b1c2d3e4f5a6", "00112233445566778899aabbccddeeff", false, "init:success")]
    [InlineData("a0b1c2d3e4f5", "00112233445566778899aabbccddeeff", false, "init:fail app id")]
    [InlineData("A0B1C2D3E4F5A6", "00112233445566778899aabbccddeeff", false, "init:fail app id")]
    [InlineData("a0b1c2d3e4f5a6", "00112233445566778899AABBCCDDEEFF", false, "init:fail app key")]
    [InlineData("a0b1c2d3e4f5a6", "00112233445566778899aabbccddeeff", true, "init:fail the service refused")]
    public void TheStartChecksTheIdAndKeyAndAnswersAfterItsStartTime(string appId, string appKey, bool startFails, string answer)
    {
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0.5, StartFails = startFails });

        f.Sdk.Init(appId, appKey, f);
        // 0.45 s is short of the 0.5 s start time and 0.55 s is past it, so even a malformed id is
        // answered only after the wait.
        f.Host.Step(0.45);
        Assert.Empty(f.Heard);
        f.Host.Step(0.1);

        Assert.StartsWith(answer, Assert.Single(f.Heard));
        Assert.Equal(answer == "init:success", f.Sdk.IsStarted);
    }

    [Fact]
    public void ANegativeStartTimeNeverAnswers()
    {
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = -1 });

        f.Sdk.Init(SdkFixture.AppId, SdkFixture.AppKey, f);
        f.Host.Step(30);

        Assert.Empty(f.Heard);
        Assert.False(f.Sdk.IsStarted);
    }

    [Fact]
    public async Task TheWorkerDispatcherRunsWorkOffTheCallersThread()
    {
        // Without this option the rest of the test could continue inside SetResult, on the
        // dispatcher's own thread.
        var ran = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        int caller = Environment.CurrentManagedThreadId;

        new WorkerAdDispatcher().After(0, () => ran.SetResult(Environment.CurrentManagedThreadId));

        Assert.NotEqual(caller, await ran.Task.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void SettingsComeFromTheFileWithEnvironmentOverridesAndUnreadableValuesKeepTheirDefaults()
    {
        string path = Path.Combine(Path.GetTempPath(), "sdk-ads-" + Guid.NewGuid().ToString("N") + ".json");
        // "ten" is no number, so VideoSeconds keeps its default; the load time is in both sources,
        // and the override's 0.5 wins over the file's 3.
        File.WriteAllText(path, "{\"adsFillRate\":\"0.25\",\"adsVideoSeconds\":\"ten\",\"adsShowFails\":\"true\",\"adsLoadSeconds\":\"3\"}");
        try
        {
            AdSdkSettings s = AdSdkSettings.Load(path, name => name == "IDLERANGE_ADS_LOAD_SECONDS" ? "0.5" : null);

            Assert.Equal(0.25, s.FillRate);
            Assert.Equal(new AdSdkSettings().VideoSeconds, s.VideoSeconds);
            Assert.True(s.ShowFails);
            Assert.Equal(0.5, s.LoadSeconds);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
