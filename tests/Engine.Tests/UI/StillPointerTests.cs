/*
 * Parks the pointer at the screen centre over stacked images, changes one thing about the scene,
 * and checks which object the event system then reports under the pointer. The main theory builds
 * the same two-canvas scene for its cases, with small differences in set-up, and also compares the
 * enter and exit calls that HoverLog components write to a shared list. Two further tests cover
 * the paths that may not rely on a remembered hover: a press, and a direct question asked between
 * frames.
 */
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

/// <summary>
/// The event system keeps its hover answer while the pointer stands still and nothing a ray could
/// hit has changed; each of these changes under a still pointer must still move the hover.
/// </summary>
public class StillPointerTests
{
    static readonly Vector2 Size = new(200, 100);

    /// <summary>
    /// Each member needs an InlineData row with its expected outcome and an arm in the switch that
    /// makes the change. Some also need their own set-up before the pointer is placed: CoverCopied,
    /// for instance, starts with the cover moved aside.
    /// </summary>
    public enum Change
    {
        CoverMoves,
        CoverShrinks,
        HolderMoves,
        CoverDeactivated,
        CoverImageDisabled,
        CoverRaycastTargetOff,
        CoverDestroyed,
        CoverGroupStopsBlocking,
        CoverSentBehind,
        CoverTurnsAway,
        CoverCanvasSortsBelow,
        CoverCanvasDisabled,
        CoverRaycasterDisabled,
        CoverAppears,
        CoverCopied,
    }

    [Theory]
    [InlineData(Change.CoverMoves, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverShrinks, "Below", "exit Cover, enter Below")]
    [InlineData(Change.HolderMoves, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverDeactivated, "Below", "enter Below")]
    [InlineData(Change.CoverImageDisabled, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverRaycastTargetOff, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverDestroyed, "Below", "enter Below")]
    [InlineData(Change.CoverGroupStopsBlocking, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverSentBehind, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverTurnsAway, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverCanvasSortsBelow, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverCanvasDisabled, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverRaycasterDisabled, "Below", "exit Cover, enter Below")]
    [InlineData(Change.CoverAppears, "Cover", "exit Below, enter Cover")]
    [InlineData(Change.CoverCopied, "Cover", "exit Below")]
    public void TheHoverFollowsAChangeUnderAStillPointer(Change change, string hoveredAfter, string events)
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        Canvas low = ui.Canvas("Low", 0);
        Canvas high = ui.Canvas("High", 1);
        // Below is 400 x 200, twice the cover each way, so the centre point still lies on it once
        // the cover is out of the way.
        Image below = ui.Image("Below", low.Transform, Vector2.Zero, Size * 2);
        below.GameObject.AddComponent<HoverLog>().Log = log;
        // Sibling order can only decide between objects under one parent, so the sent-behind case
        // puts the holder on the low canvas beside Below. The other cases rely on the high canvas
        // sorting above the low one.
        RectTransform holder = RectTransform.Create("Holder", change == Change.CoverSentBehind ? low.Transform : high.Transform);
        holder.Stretch();
        Image cover = ui.Image("Cover", holder, Vector2.Zero, Size);
        cover.GameObject.AddComponent<HoverLog>().Log = log;
        // Only where the case needs one: a group's own notices would mark the picture changed for the others.
        CanvasGroup? group = change == Change.CoverGroupStopsBlocking ? cover.GameObject.AddComponent<CanvasGroup>() : null;
        if (change == Change.CoverSentBehind)
        {
            holder.SetAsLastSibling();
        }
        if (change == Change.CoverAppears)
        {
            cover.GameObject.SetActive(false);
        }
        if (change == Change.CoverCopied)
        {
            // With its centre at x 300 the 200-wide cover spans 200 to 400 and misses the pointer
            // at 0, so Below is hovered first.
            cover.RectTransform.AnchoredPosition = new Vector2(300, 0);
        }
        ui.Host.MovePointer(360, 640);
        ui.Host.StepFrames(3);
        string before = change is Change.CoverAppears or Change.CoverCopied ? "Below" : "Cover";
        // Proves the starting hover, since a case that began on the wrong object could pass
        // without its change having any effect.
        Assert.Equal(before, ui.Events.Pointer.PointerEnter?.Name);
        // Drops the enter calls made during set-up, leaving only what the change causes.
        log.Clear();

        switch (change)
        {
            case Change.CoverMoves:
                cover.RectTransform.AnchoredPosition = new Vector2(300, 0);
                break;
            case Change.CoverShrinks:
                cover.RectTransform.SizeDelta = new Vector2(200, 10);
                // A pivot of -1 puts the rectangle's bottom edge one height above its position. At
                // height 10 it spans y 10 to 20, so the pointer at y 0 misses it although the
                // position itself has not changed.
                cover.RectTransform.Pivot = new Vector2(0.5f, -1f);
                break;
            case Change.HolderMoves:
                // Only the parent moves here. The cover's own position stays as it was, yet it
                // ends up 250 to 350 above the centre.
                holder.AnchoredPosition = new Vector2(0, 300);
                break;
            case Change.CoverDeactivated:
                cover.GameObject.SetActive(false);
                break;
            case Change.CoverImageDisabled:
                // The object stays active when just its image is disabled, so its HoverLog still
                // hears the exit, unlike in the deactivated case.
                cover.Enabled = false;
                break;
            case Change.CoverRaycastTargetOff:
                cover.RaycastTarget = false;
                break;
            case Change.CoverDestroyed:
                EngineObject.Destroy(cover.GameObject);
                break;
            case Change.CoverGroupStopsBlocking:
                group!.BlocksRaycasts = false;
                break;
            case Change.CoverSentBehind:
                // As first sibling the holder comes before Below in the same canvas, so Below is
                // now in front.
                holder.SetAsFirstSibling();
                break;
            case Change.CoverTurnsAway:
                // Half a turn about the vertical axis leaves the cover over the same area, so the
                // hover can change only because its back now faces the viewer.
                cover.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                break;
            case Change.CoverCanvasSortsBelow:
                high.SortingOrder = -1;
                break;
            case Change.CoverCanvasDisabled:
                high.Enabled = false;
                break;
            case Change.CoverRaycasterDisabled:
                high.GameObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
            case Change.CoverAppears:
                cover.GameObject.SetActive(true);
                break;
            case Change.CoverCopied:
                // The copy of a live target is a live target of its own: moving it under the pointer counts.
                GameObject copy = EngineObject.Instantiate(cover.GameObject, holder);
                // This frame passes with the copy still away from the pointer, so the later move
                // has to be noticed by itself and not as part of the copy's creation.
                ui.Host.StepFrames(1);
                copy.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
                break;
        }
        ui.Host.StepFrames(2);

        Assert.Equal(hoveredAfter, ui.Events.Pointer.PointerEnter?.Name);
        // Objects switched off or gone hear no exit; a copy hears its enter in a list of its own.
        Assert.Equal(events, string.Join(", ", log));
    }

    /// <summary>
    /// The pointer already rests on the button, and both clicks land on that same spot. Each must
    /// find the button anew even though nothing has moved between them.
    /// </summary>
    [Fact]
    public void APressUnderAStillPointerAlwaysCastsAgain()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        ui.Button("Button", canvas.Transform, Vector2.Zero, Size, clicks);
        ui.Host.MovePointer(360, 640);
        ui.Host.StepFrames(2);

        ui.ClickAt(Vector2.Zero);
        ui.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "Button", "Button" }, clicks);
    }

    /// <summary>
    /// No frame is stepped between the three questions, so an answer kept from the start of the
    /// frame would stay true and fail the second and third.
    /// </summary>
    [Fact]
    public void TheOverUiTestFollowsAChangeMadeSinceTheFrameBegan()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        Image icon = ui.Image("Icon", canvas.Transform, Vector2.Zero, Size);
        ui.Host.MovePointer(360, 640);
        ui.Host.StepFrames(2);

        bool overIcon = ui.Events.IsPointerOverGameObject();
        icon.RaycastTarget = false;
        bool overIgnored = ui.Events.IsPointerOverGameObject();
        // Made hittable again first, so the last answer depends on the move alone: 400 up, the
        // icon spans y 350 to 450.
        icon.RaycastTarget = true;
        icon.RectTransform.AnchoredPosition = new Vector2(0, 400);
        bool overMoved = ui.Events.IsPointerOverGameObject();

        Assert.True(overIcon);
        Assert.False(overIgnored);
        Assert.False(overMoved);
    }

    sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Starts as a list of the component's own. A test assigns one shared list to several
        /// components so that the order of exits and enters across objects can be read.
        /// </summary>
        public List<string> Log = new();

        public void OnPointerEnter(PointerEventData eventData) => Log.Add("enter " + Name);

        public void OnPointerExit(PointerEventData eventData) => Log.Add("exit " + Name);
    }
}
