/*
 * Checks how a slider turns pointer input and value writes into its value, its fill, its handle
 * and its change events. Build makes the scene and hands back the fixture undisposed, so each test
 * wraps it in a using block. The pointer tests send a press or move to the host, step a frame, and
 * then compare the slider with the list of values its listener heard.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class SliderTests
{
    // A 200 x 40 slider centred on the screen: its left edge is at UI x -100, its right edge at +100.
    static (UiFixture Ui, Slider Slider, RectTransform Fill, RectTransform Handle, List<float> Heard) Build()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        Image track = ui.Image("Slider", canvas.Transform, Vector2.Zero, new Vector2(200, 40));
        Image fill = ui.Image("Fill", track.Transform, Vector2.Zero, Vector2.Zero);
        // The fill lies over the track, so it is taken out of raycasts and cannot catch the press
        // itself.
        fill.RaycastTarget = false;
        Image handle = ui.Image("Handle", track.Transform, Vector2.Zero, new Vector2(30, 30));
        Slider slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        // The listener is added after the range is set up, so the heard list starts empty whatever
        // the setters above do.
        slider.OnValueChanged.AddListener(heard.Add);
        ui.Host.StepFrames(1);
        return (ui, slider, fill.RectTransform, handle.RectTransform, heard);
    }

    /// <summary>
    /// UI x 0 is screen x 360, so x -50 is pressed at 310: a quarter of the way along the 200-wide
    /// track, giving 25 of 100.
    /// </summary>
    static void Press(UiFixture ui, float x) => ui.Host.PointerDown(x + 360, 640);

    [Theory]
    [InlineData(-100, 0)]
    [InlineData(-50, 25)]
    [InlineData(0, 50)]
    [InlineData(62, 81)]
    [InlineData(100, 100)]
    public void APressSetsTheValueFromWhereItFallsAlongTheSlider(float x, float value)
    {
        var (ui, slider, fill, handle, heard) = Build();
        using (ui)
        {
            Press(ui, x);
            ui.Host.StepFrames(1);

            Assert.Equal(value, slider.Value);
            // A press at the left edge leaves the value at 0, where it already stood, so no event
            // is expected for that row.
            Assert.Equal(value == 0 ? Array.Empty<float>() : new[] { value }, heard);
            Assert.Equal(value / 100, fill.AnchorMax.X, 3);
            Assert.Equal(value / 100, handle.AnchorMin.X, 3);
        }
    }

    [Fact]
    public void ADragFollowsThePointerAndHoldsAtTheEndsBeyondThem()
    {
        var (ui, slider, _, handle, heard) = Build();
        using (ui)
        {
            Press(ui, 0);
            ui.Host.StepFrames(1);
            var seen = new List<float>();
            foreach (float x in new float[] { 40, 300, -20, -400 })
            {
                // Height 700 is 60 above the centre, outside the 40-high track, so the drag must
                // go on following x alone. For example, x 40 is 140 of 200, or 70, while 300 is
                // held at 100.
                ui.Host.MovePointer(x + 360, 700);
                ui.Host.StepFrames(1);
                seen.Add(slider.Value);
            }
            ui.Host.PointerUp(-40, 700);
            ui.Host.StepFrames(1);
            // The button is up by now, so this move back over the track must leave the value at 0.
            ui.Host.MovePointer(360 + 50, 640);
            ui.Host.StepFrames(1);

            Assert.Equal(new float[] { 70, 100, 40, 0 }, seen);
            Assert.Equal(0, slider.Value);
            Assert.Equal(new float[] { 50, 70, 100, 40, 0 }, heard);
            Assert.Equal(0, handle.AnchorMin.X);
        }
    }

    [Fact]
    public void ADragThatBeganElsewhereOrOnADisabledSliderMovesNothing()
    {
        var (ui, slider, _, _, heard) = Build();
        using (ui)
        {
            ui.Button("Other", slider.Transform.Parent!, new Vector2(0, 200), new Vector2(100, 60), new List<string>());
            ui.Host.StepFrames(1);
            // 840 is 200 above the centre, on the other button. The drag then crosses the slider
            // at a point that would mean 75 had the press begun there.
            ui.Host.PointerDown(360, 840);
            ui.Host.StepFrames(1);
            ui.Host.MovePointer(360 + 50, 640);
            ui.Host.StepFrames(1);
            ui.Host.PointerUp(360 + 50, 640);
            ui.Host.StepFrames(1);
            slider.Interactable = false;
            Press(ui, 50);
            ui.Host.StepFrames(1);

            Assert.Equal(0, slider.Value);
            Assert.Empty(heard);
        }
    }

    [Fact]
    public void ASetValueIsKeptInRangeAndTheQuietSetterTellsNoListener()
    {
        var (ui, slider, fill, _, heard) = Build();
        using (ui)
        {
            // No frame is stepped in this test, so the fill must follow the value setter directly.
            // The quiet write is not heard, 250 is held at 100 and heard once, and writing 100
            // again changes nothing and stays silent.
            slider.SetValueWithoutNotify(42.4f);
            slider.Value = 250;
            slider.Value = 100;

            Assert.Equal(100, slider.Value);
            Assert.Equal(new float[] { 100 }, heard);
            Assert.Equal(1, fill.AnchorMax.X);
        }
    }
}
