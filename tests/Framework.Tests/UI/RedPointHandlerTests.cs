/*
 * Tests the red-dot tree of RedPointHandler, where nodes are named by slash-separated paths and a
 * mark on one node turns its ancestors red. The constructor registers five paths, each with a Dot
 * that remembers the last state it was sent, and Shown lists the red ones. The tests mark and
 * clear nodes in different orders to check that an ancestor goes dark only when neither it nor
 * anything below it is marked.
 */
namespace IdleRange.Framework.Tests.UI;

public sealed class RedPointHandlerTests : IDisposable
{
    sealed class Dot : IRedPointNodeReciever
    {
        public bool shown;

        public void SetRed(bool isRed) => shown = isRed;
    }

    readonly HeadlessHost host = new();
    readonly Dictionary<string, Dot> dots = new();

    public RedPointHandlerTests()
    {
        // Main holds Shop and Daily, and Shop holds Gun1 and Gun2. Every test registers these same
        // paths with new Dots, and a repeated path keeps its first node, so the handler has to
        // start empty for each test.
        foreach (string path in new[] { "Main", "Main/Shop", "Main/Shop/Gun1", "Main/Shop/Gun2", "Main/Daily" })
        {
            dots[path] = new Dot();
            RedPointHandler.Register(path, dots[path]);
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sorted by path, so expected arrays are written in that order and not in the order of
    /// marking.
    /// </summary>
    string[] Shown() => dots.Where(d => d.Value.shown).Select(d => d.Key).Order().ToArray();

    [Fact]
    public void MarkingADeepNodeTurnsEveryAncestorRed()
    {
        RedPointHandler.TriggerRed("Main/Shop/Gun1", true);

        Assert.Equal(new[] { "Main", "Main/Shop", "Main/Shop/Gun1" }, Shown());
        Assert.True(RedPointHandler.IsNodeRed("Main"));
        Assert.False(RedPointHandler.IsNodeRed("Main/Daily"));
    }

    [Fact]
    public void ClearingStopsAtTheFirstAncestorWithAnotherMarkedDescendant()
    {
        RedPointHandler.TriggerRed("Main/Shop/Gun1", true);
        RedPointHandler.TriggerRed("Main/Daily", true);

        // Shop goes dark because Gun1 was its only marked descendant. Main stays red on account of
        // Daily.
        RedPointHandler.TriggerRed("Main/Shop/Gun1", false);

        Assert.Equal(new[] { "Main", "Main/Daily" }, Shown());
    }

    [Fact]
    public void ClearingStopsAtAnAncestorMarkedItself()
    {
        RedPointHandler.TriggerRed("Main/Shop", true);
        RedPointHandler.TriggerRed("Main/Shop/Gun2", true);

        // Uses the overload that takes the receiver instead of its path. Shop has a mark of its
        // own, so the clearing stops there even though none of its children is marked.
        RedPointHandler.TriggerRed(dots["Main/Shop/Gun2"], false);

        Assert.Equal(new[] { "Main", "Main/Shop" }, Shown());
    }

    [Fact]
    public void ClearingTheLastMarkClearsTheWholeBranch()
    {
        RedPointHandler.TriggerRed("Main/Shop/Gun1", true);
        RedPointHandler.TriggerRed("Main/Shop/Gun2", true);

        RedPointHandler.TriggerRed("Main/Shop/Gun1", false);
        Assert.Equal(new[] { "Main", "Main/Shop", "Main/Shop/Gun2" }, Shown());
        RedPointHandler.TriggerRed("Main/Shop/Gun2", false);
        Assert.Empty(Shown());
    }

    [Fact]
    public void ANodeWithAMarkedDescendantStaysRedWhenItsOwnMarkIsCleared()
    {
        RedPointHandler.TriggerRed("Main/Shop", true);
        RedPointHandler.TriggerRed("Main/Shop/Gun1", true);

        // Removes only Shop's own mark. Gun1 below it is still marked, so Shop and Main stay red.
        RedPointHandler.TriggerRed("Main/Shop", false);

        Assert.Equal(new[] { "Main", "Main/Shop", "Main/Shop/Gun1" }, Shown());
    }

    [Fact]
    public void RegisteringAPathTwiceLogsAndKeepsTheFirstNode()
    {
        using var log = new LogCapture();
        var late = new Dot();

        // The constructor has already registered this path. The later Dot is turned away, and the
        // mark that follows reaches the first one only.
        RedPointHandler.Register("Main/Shop", late);
        RedPointHandler.TriggerRed("Main/Shop", true);

        Assert.Equal(new[] { "Has already regiest!:Main/Shop" }, log.Errors);
        Assert.False(late.shown);
        Assert.True(dots["Main/Shop"].shown);
    }

    [Fact]
    public void UnknownPathsAndReceiversAreLoggedAndChangeNothing()
    {
        using var log = new LogCapture();

        RedPointHandler.TriggerRed("Main/Nope", true);
        Assert.False(RedPointHandler.IsNodeRed("Main/Nope"));
        Assert.Equal("", RedPointHandler.GetPath(new Dot()));
        Assert.Equal("", RedPointHandler.GetParentPath(new Dot()));

        // One error for each of the four calls above, in call order. The texts are compared whole,
        // so rewording a message in the handler breaks this test.
        Assert.Equal(new[] { "No such node in path:Main/Nope", "Cant find node at path:Main/Nope", "Not right path!", "No right path!" }, log.Errors);
        Assert.Empty(Shown());
    }

    [Theory]
    [InlineData("Main/Shop/Gun1", "Main/Shop")]
    [InlineData("Main", "")]
    public void TheParentPathDropsTheLastSegment(string path, string parent)
    {
        // Checks the path overload and the receiver overload against the same answer. Main has no
        // separator, so its parent is the empty string.
        Assert.Equal(parent, RedPointHandler.GetParentPath(path));
        Assert.Equal(parent, RedPointHandler.GetParentPath(dots[path]));
    }
}
