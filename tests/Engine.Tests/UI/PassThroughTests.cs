/*
 * Checks that a full-screen overlay can take pointer events and hand them to one chosen object
 * beneath it. Permeate receives the down, up and click events, asks the event system for
 * everything under the pointer and runs the same handler on its target if the target is among the
 * hits. The second test checks the order of the hit list that this search depends on.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class PassThroughTests
{
    /// <summary>An overlay that hands each pointer event to one chosen object under it, as the tutorial's overlay does.</summary>
    sealed class Permeate : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        /// <summary>
        /// Kept between events and passed to RaycastAll as the list to fill.
        /// </summary>
        readonly List<RaycastResult> hits = new();

        public GameObject? Target;

        public void OnPointerDown(PointerEventData e) => Forward(e, ExecuteEvents.PointerDownHandler);

        public void OnPointerUp(PointerEventData e) => Forward(e, ExecuteEvents.PointerUpHandler);

        public void OnPointerClick(PointerEventData e) => Forward(e, ExecuteEvents.PointerClickHandler);

        /// <summary>
        /// T follows from the handler passed in, so one method serves the three event kinds.
        /// </summary>
        void Forward<T>(PointerEventData e, Action<T, PointerEventData> handler) where T : class, IEventSystemHandler
        {
            EventSystem.Current!.RaycastAll(e, hits);
            foreach (RaycastResult hit in hits)
            {
                // The list also holds the overlay itself and other objects below it. They are
                // passed over, and if the target is not under the pointer the event ends here.
                if (hit.GameObject == Target)
                {
                    ExecuteEvents.Execute(hit.GameObject, e, handler);
                    return;
                }
            }
        }
    }

    [Fact]
    public void AnOverlayDeliversTheClickToTheChosenObjectBelowAndToNoOther()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas game = ui.Canvas("Game", 2);
        Canvas tutorial = ui.Canvas("Tutorial", 100);
        Button chosen = ui.Button("LevelUpBtn", game.Transform, new Vector2(0, -300), new Vector2(200, 100), clicks);
        ui.Button("ShopBtn", game.Transform, new Vector2(0, 300), new Vector2(200, 100), clicks);
        Image overlay = ui.Image("BGImg", tutorial.Transform, Vector2.Zero, new Vector2(720, 1280));
        overlay.GameObject.AddComponent<Permeate>().Target = chosen.GameObject;
        ui.Host.StepFrames(1);

        // The three clicks land on ShopBtn, on LevelUpBtn and on empty space. The overlay covers
        // them all, and only the second has the target under it.
        ui.ClickAt(new Vector2(0, 300));
        ui.ClickAt(new Vector2(0, -300));
        ui.ClickAt(new Vector2(300, 0));

        Assert.Equal(new[] { "LevelUpBtn" }, clicks);
    }

    [Fact]
    public void RaycastAllListsEveryGraphicUnderThePointTopmostFirst()
    {
        using var ui = new UiFixture();
        Canvas low = ui.Canvas("Low", 1);
        Canvas high = ui.Canvas("High", 3);
        ui.Image("LowBack", low.Transform, Vector2.Zero, new Vector2(300, 300));
        ui.Image("LowFront", low.Transform, Vector2.Zero, new Vector2(300, 300));
        // Spans x from 275 to 325 and y from 475 to 525 around the centre, so it must be missing
        // from the hits.
        ui.Image("Elsewhere", low.Transform, new Vector2(300, 500), new Vector2(50, 50));
        ui.Image("High", high.Transform, Vector2.Zero, new Vector2(300, 300));
        ui.Host.StepFrames(1);
        var hits = new List<RaycastResult>();

        ui.Events.RaycastAll(new PointerEventData { Position = new Vector2(360, 640) }, hits);

        // Canvas order comes first, 3 before 1, and within Low the later sibling comes before the
        // earlier one.
        Assert.Equal(new[] { "High", "LowFront", "LowBack" }, hits.Select(h => h.GameObject.Name));
    }
}
