/*
 * Tests the store's compliance check, which takes a user id and later answers a registered
 * callback with a code and a message. Time is driven by hand: Startup queues an answer, and
 * advancing the host's Delivery past the configured delay releases it. The callback and the
 * settings are static state, so each test opens a StoreHost first and registers its callback
 * before starting a check.
 */
using IdleRange.PlatformSdk.Store;

namespace IdleRange.PlatformSdk.Tests.Store;

public sealed class StoreComplianceTests
{
    [Theory]
    [InlineData(500)]
    [InlineData(1001)]
    [InlineData(1200)]
    [InlineData(77)]
    public void ACheckIsAnsweredWithTheConfiguredCodeAfterTheDelayOnAWorkerThread(int code)
    {
        using var store = new StoreHost(new StoreSettings { ComplianceCode = code, ComplianceDelay = TimeSpan.FromSeconds(2) });
        var results = new List<(int Code, string Message, int Thread)>();
        StoreCompliance.RegisterComplianceCallback((c, m) => results.Add((c, m, Environment.CurrentManagedThreadId)));

        StoreCompliance.Startup("union-1");
        // With a delay of 2 seconds, 1.9 must release nothing and the further 0.1 reaches the due
        // time.
        store.Delivery.Advance(1.9);
        Assert.Empty(results);
        store.Delivery.Advance(0.1);

        // Read straight after Advance, so Advance must not return until the callback has finished
        // on its other thread.
        var (answered, message, thread) = Assert.Single(results);
        Assert.Equal(code, answered);
        Assert.Equal(StoreCompliance.MessageFor(code), message);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void AnAnswerArrivingAfterItsRunEndedReachesThatRunsCallbackAndNeverTheNextRuns()
    {
        var earlier = new List<int>();
        var later = new List<int>();
        SteppedDelivery lateDelivery;
        using (var first = new StoreHost(new StoreSettings { ComplianceDelay = TimeSpan.FromSeconds(1) }))
        {
            StoreCompliance.RegisterComplianceCallback((c, _) => earlier.Add(c));
            StoreCompliance.Startup("union-1");
            // The delivery is kept beyond its host, so the first run's answer is still pending
            // when that host is disposed and can be released during the second run.
            lateDelivery = first.Delivery;
        }
        using var second = new StoreHost(new StoreSettings { ComplianceDelay = TimeSpan.Zero });
        StoreCompliance.RegisterComplianceCallback((c, _) => later.Add(c));

        lateDelivery.Advance(1);

        Assert.Equal(new[] { 500 }, earlier);
        Assert.Empty(later);
        Assert.Equal(0, second.Delivery.Pending);
    }

    [Fact]
    public void ALaterRegistrationReplacesTheCallback()
    {
        using var store = new StoreHost(new StoreSettings { ComplianceDelay = TimeSpan.Zero });
        var first = new List<int>();
        var second = new List<int>();
        StoreCompliance.RegisterComplianceCallback((c, _) => first.Add(c));
        StoreCompliance.RegisterComplianceCallback((c, _) => second.Add(c));

        StoreCompliance.Startup("union-1");
        // Advancing by zero releases what is already due, which a zero delay makes the answer.
        store.Delivery.Advance(0);

        Assert.Empty(first);
        Assert.Equal(new[] { 500 }, second);
    }

    [Fact]
    public void ACheckNeedsAStartedSdkAndAUser()
    {
        using var store = new StoreHost(start: false);

        // The order matters: before Init the missing start is reported, and only after it can the
        // blank user id be the cause. Neither refused call may leave an answer queued.
        Assert.Throws<InvalidOperationException>(() => StoreCompliance.Startup("union-1"));
        StoreSdk.Init(new StoreSdkOptions { ClientId = StoreHost.ClientId, ClientToken = StoreHost.ClientToken });
        Assert.Throws<ArgumentException>(() => StoreCompliance.Startup(" "));
        Assert.Equal(0, store.Delivery.Pending);
    }
}
