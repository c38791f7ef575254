/*
 * Measures pointer hit-testing on a crowded UI by building five overlapping panels of buttons and
 * probing them. Run creates the event system, calls Build, steps two frames and then times three
 * things through Report: a direct cast, the over-UI query and a full frame. Before each of the
 * last two it moves the pointer and steps one frame, so the new position has been processed before
 * timing starts.
 */
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Bench;

/// <summary>
/// A UI raycast over 300 graphics on five nested panel canvases, as the UI manager makes them: the
/// cast under a point, the over-UI test and a whole frame of pointer handling, with the bytes each
/// allocates.
/// </summary>
public static class UiRaycastBench
{
    const int Warmup = 5_000;
    const int Rounds = 50_000;

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost();
        EventSystem events = new GameObject("EventSystem").AddComponent<EventSystem>();
        int graphics = Build();
        host.StepFrames(2);
        var hits = new List<RaycastResult>();
        // The same point is used again for the whole-frame measurement, so that figure and the
        // direct cast concern the same stack of graphics.
        var pointer = new PointerEventData(events) { Position = new Vector2(360, 640) };
        events.RaycastAll(pointer, hits);
        Console.WriteLine($"{graphics} graphics, {hits.Count} under the probe point");

        // One pointer object and one result list serve all calls, so creating them is not part of
        // the bytes reported.
        Report("RaycastAll at a busy point", () => events.RaycastAll(pointer, hits));
        host.MovePointer(10, 10);
        host.StepFrames(1);
        Report("IsPointerOverGameObject (empty corner)", () => events.IsPointerOverGameObject());
        host.MovePointer(360, 640);
        host.StepFrames(1);
        Report("one frame with the pointer over the panels", () => host.StepFrames(1));
        return 0;
    }

    /// <summary>
    /// Returns the number of graphics made: 5 panels of 20 rows with 3 graphics each, 300 in total.
    /// </summary>
    static int Build()
    {
        RectTransform root = RectTransform.Create("UIRoot");
        root.GameObject.AddComponent<Canvas>();
        int count = 0;
        for (int p = 0; p < 5; p++)
        {
            RectTransform panel = RectTransform.Create("Panel" + p, root);
            panel.Stretch();
            Canvas canvas = panel.GameObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            // The panels get orders 2, 4, 6, 8 and 10, so they have a definite front-to-back order
            // although they overlap.
            canvas.SortingOrder = 2 + 2 * p;
            panel.GameObject.AddComponent<GraphicRaycaster>().IgnoreReversedGraphics = false;
            for (int row = 0; row < 20; row++)
            {
                RectTransform button = RectTransform.Create("Row" + row, panel);
                button.SizeDelta = new Vector2(600, 56);
                // Rows are 56 high and 60 apart, from -560 to 580, and each panel is shifted 8 to
                // the right of the one before, so a point inside a row usually lies on several
                // panels.
                button.AnchoredPosition = new Vector2(p * 8, -560 + row * 60);
                button.GameObject.AddComponent<Image>().Sprite = BuiltInSprites.RoundedRect;
                button.GameObject.AddComponent<Button>();
                RectTransform icon = RectTransform.Create("Icon", button);
                icon.SizeDelta = new Vector2(48, 48);
                icon.AnchoredPosition = new Vector2(-260, 0);
                icon.GameObject.AddComponent<Image>().Sprite = BuiltInSprites.Circle;
                RectTransform label = RectTransform.Create("Label", button);
                label.Stretch();
                Text text = label.GameObject.AddComponent<Text>();
                text.Value = "等级" + row;
                // Labels in odd rows are not raycast targets. They are still counted and present
                // in the scene, which gives the cast graphics to skip.
                text.RaycastTarget = row % 2 == 0;
                count += 3;
            }
        }
        return count;
    }

    /// <summary>
    /// Each line costs 55,000 calls with the warm-up, and for the last step each call is a whole
    /// frame.
    /// </summary>
    static void Report(string what, Action step)
    {
        var (micros, bytes) = PerCall.Measure(Warmup, Rounds, step);
        Console.WriteLine($"{what,-44} {micros,8:F2} us  {bytes,8:F1} B per call");
    }
}
