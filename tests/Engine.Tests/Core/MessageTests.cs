/*
 * Checks that SendMessage finds a component's method by name and calls it, and that a missing
 * receiver is logged as an error only on request.
 */
namespace IdleRange.Engine.Tests.Core;

public sealed class MessageTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Receiver : Behaviour
    {
        public readonly List<object?> Got = new();

        /// <summary>
        /// Reached only through its name as a string, so renaming it breaks the tests.
        /// </summary>
        void OnHit(object? value) => Got.Add(value);

        void OnPing() => Got.Add("ping");
    }

    [Fact]
    public void AMessageReachesTheNamedMethodWithOrWithoutItsValue()
    {
        var go = new GameObject("r");
        Receiver r = go.AddComponent<Receiver>();

        go.SendMessage("OnHit", 7);
        // OnPing takes no parameter, so the value is dropped instead of the call failing.
        go.SendMessage("OnPing", "ignored");

        Assert.Equal(new object?[] { 7, "ping" }, r.Got);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AMessageWithoutAReceiverIsAnErrorOnlyWhenOneIsRequired(bool requireReceiver, int errors)
    {
        var go = new GameObject("nobody");
        var logged = new List<string>();
        Action<LogLevel, string> listen = (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                logged.Add(text);
            }
        };
        IDisposable listening = Log.Listen(listen);
        try
        {
            go.SendMessage("OnHit", 1, requireReceiver);
        }
        finally
        {
            // Stops listening even if SendMessage throws, so this listener does not outlive the
            // test.
            listening.Dispose();
        }

        Assert.Equal(errors, logged.Count);
    }
}
