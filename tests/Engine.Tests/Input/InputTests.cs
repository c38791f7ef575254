/*
 * Checks how pointer, key and text events queued on a HeadlessHost between frames show up in the
 * per-frame input state. Events take effect at the next StepFrames, so each test queues first,
 * steps one frame and then reads. Reads go through both the host's own InputState and the static
 * Input, which answers for the loop in scope.
 */
namespace IdleRange.Engine.Tests;

public sealed class InputTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    InputState State => host.Loop.Input;

    [Fact]
    public void AClickShorterThanAFrameIsSeenDownThenUp()
    {
        host.PointerDown(100, 200);
        // Down and up are queued before the same step, yet the up is held back a frame so that
        // polling code can see the button held.
        host.PointerUp(100, 200);

        host.StepFrames(1);
        Assert.True(State.GetMouseButtonDown(0));
        Assert.True(State.GetMouseButton(0));
        Assert.False(State.GetMouseButtonUp(0));
        Assert.Equal(new Vector2(100, 200), Input.MousePosition);

        host.StepFrames(1);
        Assert.False(State.GetMouseButtonDown(0));
        Assert.False(State.GetMouseButton(0));
        Assert.True(State.GetMouseButtonUp(0));

        // The up edge lasts a single frame, so by the third it is gone.
        host.StepFrames(1);
        Assert.False(State.GetMouseButtonUp(0));
    }

    [Fact]
    public void AKeyTappedWithinAFrameIsSeenDownThenUp()
    {
        host.KeyDown(KeyCode.Escape);
        host.KeyUp(KeyCode.Escape);

        host.StepFrames(1);
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        host.StepFrames(1);
        Assert.False(Input.GetKey(KeyCode.Escape));
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void TwoQuickClicksInOneFrameAreEachSeen()
    {
        host.PointerDown(1, 1);
        host.PointerUp(1, 1);
        host.PointerDown(5, 5);
        host.PointerUp(5, 5);
        int downs = 0;
        int ups = 0;

        // Edges are counted over six frames without fixing which frame carries which; clicks
        // merged into one would give a count of 1.
        for (int i = 0; i < 6; i++)
        {
            host.StepFrames(1);
            downs += State.GetMouseButtonDown(0) ? 1 : 0;
            ups += State.GetMouseButtonUp(0) ? 1 : 0;
        }

        Assert.Equal(2, downs);
        Assert.Equal(2, ups);
        Assert.Equal(new Vector2(5, 5), State.PointerPosition);
    }

    [Fact]
    public void TypedTextLastsOneFrame()
    {
        host.Type("ok");

        host.StepFrames(1);
        Assert.Equal("ok", Input.InputString);
        host.StepFrames(1);
        Assert.Equal("", Input.InputString);
    }
}
