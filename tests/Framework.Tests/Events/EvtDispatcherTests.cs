/*
 * Checks EvtDispatcher, which keeps a list of listeners per event and calls them newest first when
 * the event is triggered. The tests cover payloads, duplicates, removal, errors, and lists that
 * change or dispatch again while a trigger is running. Listeners write their names to calls, so
 * expected arrays read in running order, and a log listener collects the dispatcher's error
 * messages in errors. The host is created first, since the dispatcher's state belongs to its run.
 */
using IdleRange.Engine;
using TORVENFramework;

namespace IdleRange.Framework.Tests;

public sealed class EvtDispatcherTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly IDisposable listening;
    readonly List<string> calls = new();
    readonly List<string> errors = new();

    public EvtDispatcherTests() => listening = Log.Listen(OnLog);

    public void Dispose()
    {
        listening.Dispose();
        host.Dispose();
    }

    void OnLog(LogLevel level, string text)
    {
        // Only the dispatcher's two error texts are kept, so unrelated log lines cannot upset the
        // checks for an empty list. A change to either text has to be made here too.
        if (level == LogLevel.Error && (text.StartsWith("Event is Trigger:") || text == "evt is NULL!!"))
        {
            lock (errors)
            {
                errors.Add(text);
            }
        }
    }

    /// <summary>
    /// Each call makes a distinct delegate, even for the same name, so a test that removes a
    /// listener must keep the one it added.
    /// </summary>
    Action<object[]> Named(string name) => _ => calls.Add(name);

    [Fact]
    public void TriggerWithoutListenersReturnsAndLogsNothing()
    {
        EvtDispatcher.Trigger(Events.OnLevelUp);

        Assert.False(EvtDispatcher.HasEvent(Events.OnLevelUp));
        Assert.Empty(errors);
    }

    [Fact]
    public void ListenersRunNewestFirstWithTheSamePayloadArray()
    {
        var payloads = new List<object[]>();
        foreach (string name in new[] { "A", "B", "C" })
        {
            // The loop variable is new on each pass, so each listener records its own name.
            EvtDispatcher.AddListener(Events.OnCoinChange, p =>
            {
                calls.Add(name);
                payloads.Add(p);
            });
        }
        object[] payload = [42, true];

        // The array is passed as the payload itself, not wrapped in another one, which is what the
        // reference comparison below depends on.
        EvtDispatcher.Trigger(Events.OnCoinChange, payload);

        Assert.Equal(["C", "B", "A"], calls);
        Assert.All(payloads, p => Assert.Same(payload, p));
    }

    [Fact]
    public void AnEventWithoutDataSendsAnEmptyArrayNeverNull()
    {
        // Starts as null, so the check below fails both when the listener did not run and when it
        // was given null.
        object[]? received = null;
        EvtDispatcher.AddListener(Events.OnLevelUp, p => received = p);

        EvtDispatcher.Trigger(Events.OnLevelUp);

        Assert.NotNull(received);
        Assert.Empty(received);
    }

    [Fact]
    public void ACallbackAddedTwiceRunsTwiceAndOneRemovalDropsBoth()
    {
        var probe = new Probe(calls, "P");
        // The list is P, other, P, which reads the same in both directions. After one removal only
        // "other" is left, so the second trigger adds a single entry.
        EvtDispatcher.AddListener(Events.OnSelectGun, probe.OnEvent);
        EvtDispatcher.AddListener(Events.OnSelectGun, Named("other"));
        EvtDispatcher.AddListener(Events.OnSelectGun, probe.OnEvent);

        EvtDispatcher.Trigger(Events.OnSelectGun);
        // A new delegate over the same method of the same object counts as the same callback.
        EvtDispatcher.RemoveListener(Events.OnSelectGun, new Action<object[]>(probe.OnEvent));
        EvtDispatcher.Trigger(Events.OnSelectGun);

        Assert.Equal(["P", "other", "P", "other"], calls);
    }

    [Fact]
    public void AThrowingListenerIsLoggedWithTheEventNameAndTheOlderOnesStillRun()
    {
        EvtDispatcher.AddListener(Events.OnEnemyChange, Named("A"));
        // Placed between A and C: C runs before the exception, and A can run only if the dispatch
        // continues after it.
        EvtDispatcher.AddListener(Events.OnEnemyChange, _ => throw new InvalidOperationException("target gone"));
        EvtDispatcher.AddListener(Events.OnEnemyChange, Named("C"));

        EvtDispatcher.Trigger(Events.OnEnemyChange);

        Assert.Equal(["C", "A"], calls);
        string error = Assert.Single(errors);
        Assert.StartsWith("Event is Trigger:OnEnemyChange:System.InvalidOperationException: target gone", error);
    }

    [Fact]
    public void ANullListenerIsLoggedAndSkipped()
    {
        EvtDispatcher.AddListener(Events.OnLevelUp, Named("A"));
        // Adding and triggering together must log exactly one message, and the older listener A
        // must still run.
        EvtDispatcher.AddListener(Events.OnLevelUp, null!);

        EvtDispatcher.Trigger(Events.OnLevelUp);

        Assert.Equal(["A"], calls);
        Assert.Equal(["evt is NULL!!"], errors);
    }

    [Fact]
    public void HasEventOutlivesTheLastListenerUntilTheEventIsRemoved()
    {
        var cb = Named("A");
        EvtDispatcher.AddListener(Events.OnExpLevelUp, cb);
        EvtDispatcher.RemoveListener(Events.OnExpLevelUp, cb);

        // Removing the last callback leaves an empty entry that still counts as an event; the
        // overload without a callback drops the entry itself.
        Assert.True(EvtDispatcher.HasEvent(Events.OnExpLevelUp));

        EvtDispatcher.RemoveListener(Events.OnExpLevelUp);

        Assert.False(EvtDispatcher.HasEvent(Events.OnExpLevelUp));
    }

    [Fact]
    public void AListenerThatUnsubscribesItselfRunsOnceAndTheOthersAreUndisturbed()
    {
        EvtDispatcher.AddListener(Events.OnLevelUp, Named("A"));
        // Declared before the lambda so that the listener can pass its own delegate to
        // RemoveListener.
        Action<object[]>? self = null;
        self = _ =>
        {
            calls.Add("self");
            EvtDispatcher.RemoveListener(Events.OnLevelUp, self!);
        };
        EvtDispatcher.AddListener(Events.OnLevelUp, self);
        EvtDispatcher.AddListener(Events.OnLevelUp, Named("C"));

        EvtDispatcher.Trigger(Events.OnLevelUp);
        EvtDispatcher.Trigger(Events.OnLevelUp);

        Assert.Equal(["C", "self", "A", "C", "A"], calls);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a removal to run in the middle of a
    /// dispatch, and the expected calls. The callback to remove is a parameter because it is
    /// created inside the test. Removing one callback spares B, while the two wider removals leave
    /// only C, which is already running.
    /// </summary>
    public static TheoryData<string, Action<Action<object[]>>, string[]> Removals => new()
    {
        { "the older callback", older => EvtDispatcher.RemoveListener(Events.OnLevelUp, older), ["C", "B"] },
        { "the whole event", _ => EvtDispatcher.RemoveListener(Events.OnLevelUp), ["C"] },
        { "every event", _ => EvtDispatcher.RemoveAllListener(), ["C"] },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void ListenersRemovedDuringADispatchAreNotCalledAndNoneRunsTwice(string removed, Action<Action<object[]>> remove, string[] expected)
    {
        var older = Named("A");
        // The list is A, A, B, C, with C running first. Dropping both copies of A moves B from
        // index 2 to 0, so a dispatch that trusted its old index could skip B or repeat C.
        EvtDispatcher.AddListener(Events.OnLevelUp, older);
        EvtDispatcher.AddListener(Events.OnLevelUp, older);
        EvtDispatcher.AddListener(Events.OnLevelUp, Named("B"));
        EvtDispatcher.AddListener(Events.OnLevelUp, _ =>
        {
            calls.Add("C");
            remove(older);
        });

        EvtDispatcher.Trigger(Events.OnLevelUp);

        // SequenceEqual is used with a message so that a failure shows which removal was tried and
        // what actually ran.
        Assert.True(expected.SequenceEqual(calls), $"removing {removed}: {string.Join(",", calls)}");
        Assert.Empty(errors);
    }

    [Fact]
    public void AListenerAddedDuringADispatchWaitsForTheNextTrigger()
    {
        bool added = false;
        EvtDispatcher.AddListener(Events.OnLevelUp, _ =>
        {
            calls.Add("A");
            // The flag limits this to one extra listener; without it each run of A would add
            // another.
            if (!added)
            {
                added = true;
                EvtDispatcher.AddListener(Events.OnLevelUp, Named("late"));
            }
        });

        EvtDispatcher.Trigger(Events.OnLevelUp);
        EvtDispatcher.Trigger(Events.OnLevelUp);

        // The new listener is the newest on the second trigger, so it runs before A.
        Assert.Equal(["A", "late", "A"], calls);
    }

    [Fact]
    public void ANestedDispatchRunsToTheEndBeforeTheOuterOneGoesOn()
    {
        // Counts the active runs of B and is put into each name. The outer B logs B1 and triggers
        // again, giving B2 and then A1 once the depth is back to 1; the other event logs other1;
        // the outer dispatch then reaches A at depth 0, giving A0.
        int depth = 0;
        EvtDispatcher.AddListener(Events.OnCoinChange, _ => calls.Add($"A{depth}"));
        EvtDispatcher.AddListener(Events.OnLevelUp, _ => calls.Add($"other{depth}"));
        EvtDispatcher.AddListener(Events.OnCoinChange, _ =>
        {
            depth++;
            calls.Add($"B{depth}");
            // Only the outermost run triggers again, which stops the recursion at depth 2.
            if (depth == 1)
            {
                EvtDispatcher.Trigger(Events.OnCoinChange);
                EvtDispatcher.Trigger(Events.OnLevelUp);
            }
            depth--;
        });

        EvtDispatcher.Trigger(Events.OnCoinChange);

        Assert.Equal(["B1", "B2", "A1", "other1", "A0"], calls);
    }

    /// <summary>
    /// Offers a named instance method, so two delegates built separately from one Probe share
    /// target and method and compare equal, unlike the lambdas from Named.
    /// </summary>
    sealed class Probe(List<string> calls, string name)
    {
        public void OnEvent(object[] param) => calls.Add(name);
    }
}
