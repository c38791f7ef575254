using System.Runtime.CompilerServices;

// One at a time: these tests start the game as a process and drive its windows on a shared display, and redirect the console.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace IdleRange.App.Tests;

static class NoMessageBoxes
{
    // A refusal or crash in a test (or in a game it starts) must not wait on a modal box nobody closes.
    [ModuleInitializer]
    internal static void Disable() => Environment.SetEnvironmentVariable(MessageBoxPolicy.DisableVariable, "1");
}
