/*
 * Checks the visible state of buttons and toggles, and how the event system and click listeners
 * behave when switched off or failing. Pointer tests step a frame after each input and then read
 * CurrentState, the tint or the recorded calls. Changes made directly through properties, such as
 * Interactable on a button, are checked without a frame in between.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class SelectableTests
{
    static readonly Vector2 Size = new(200, 100);

    [Fact]
    public void TheTintFollowsHoverPressAndRelease()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        Button button = ui.Button("Button", canvas.Transform, Vector2.Zero, Size, new List<string>());
        // Parks the pointer in the screen corner, away from the button, so that the first state
        // read is Normal.
        ui.Host.MovePointer(0, 0);
        ui.Host.StepFrames(1);
        var seen = new List<SelectionState>();

        seen.Add(button.CurrentState);
        ui.Host.MovePointer(360, 640);
        ui.Host.StepFrames(1);
        seen.Add(button.CurrentState);
        ui.Host.PointerDown(360, 640);
        ui.Host.StepFrames(1);
        seen.Add(button.CurrentState);
        // Taken while the button is held, because the release that follows replaces the tint.
        Color pressedTint = button.Image!.TintColor;
        Color pressedDraw = button.Image.DrawColor;
        ui.Host.PointerUp(360, 640);
        ui.Host.StepFrames(1);
        // The pointer has not moved since the press, so the release leads back to Highlighted.
        // Normal returns only when the pointer leaves.
        seen.Add(button.CurrentState);
        ui.Host.MovePointer(0, 0);
        ui.Host.StepFrames(1);
        seen.Add(button.CurrentState);

        Assert.Equal(new[] { SelectionState.Normal, SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Highlighted, SelectionState.Normal }, seen);
        Assert.Equal(ColorBlock.Default.PressedColor, pressedTint);
        Assert.Equal(Color.White, button.Image.TintColor);
        // The draw colour is the image's own colour multiplied by the tint, so a white image shows
        // the pressed tint itself.
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f), pressedDraw);
    }

    [Fact]
    public void ATintedTargetGraphicCanBeAnotherObject()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        Button button = ui.Button("Button", canvas.Transform, Vector2.Zero, Size, new List<string>());
        Image face = ui.Image("Face", button.Transform, Vector2.Zero, Size);
        // From here on the tint goes to Face. The button's own image has to stay white, which the
        // last check proves.
        button.TargetGraphic = face;

        button.Interactable = false;

        Assert.Equal(ColorBlock.Default.DisabledColor, face.TintColor);
        Assert.Equal(Color.White, button.GetComponent<Image>()!.TintColor);
    }

    [Fact]
    public void AToggleFlipsOnClickShowsItsGraphicAndTellsItsListeners()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        Image background = ui.Image("Toggle", canvas.Transform, Vector2.Zero, Size);
        Image check = ui.Image("Check", background.Transform, Vector2.Zero, new Vector2(40, 40));
        Toggle toggle = background.GameObject.AddComponent<Toggle>();
        // Graphic is the check mark; the toggle enables it when on and disables it when off.
        toggle.Graphic = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);
        bool checkShownAfterFirst = check.Enabled;
        ui.ClickAt(Vector2.Zero);
        // Turns the toggle off and hides the check mark but calls no listener, which is why heard
        // holds two entries and not three.
        toggle.SetIsOnWithoutNotify(false);

        // The first click reports false because a new toggle starts switched on.
        Assert.Equal(new[] { false, true }, heard);
        Assert.False(checkShownAfterFirst);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
    }

    [Fact]
    public void DisablingTheEventSystemStopsDeliveryAndForgetsTheHover()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        Button button = ui.Button("Button", canvas.Transform, Vector2.Zero, Size, clicks);
        // The pointer is put over the button first, so that there is a hover to forget when the
        // event system goes off.
        ui.Host.MovePointer(360, 640);
        ui.Host.StepFrames(1);

        ui.Events.Enabled = false;
        ui.ClickAt(Vector2.Zero);

        Assert.Empty(clicks);
        Assert.Null(EventSystem.Current);
        // Read after the click, so input that arrives while the system is off must not fill the
        // list again.
        Assert.Empty(ui.Events.Pointer.Hovered);
        ui.Events.Enabled = true;
        // The same event system works again once enabled, and the click made while it was off is
        // not delivered late.
        ui.ClickAt(Vector2.Zero);
        Assert.Equal(new[] { "Button" }, clicks);
    }

    [Fact]
    public void AListenerThatThrowsIsReportedAndTheOthersStillRun()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var errors = new List<Exception>();
        ui.Host.Loop.Error += errors.Add;
        Canvas canvas = ui.Canvas("Canvas");
        Button button = ui.Button("Button", canvas.Transform, Vector2.Zero, Size, clicks);
        // Placed between two working listeners, so the test shows that the one after it still
        // runs.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.OnClick.AddListener(() => clicks.Add("after"));
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "Button", "after" }, clicks);
        // The exception goes to the loop's Error event exactly once and does not leave ClickAt.
        Assert.Equal("broken listener", Assert.Single(errors).Message);
    }
}
