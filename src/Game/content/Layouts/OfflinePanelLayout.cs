/*
 * Registers the offline reward screen by giving the shared reward card its texts, its colour and a
 * report block. The card grows by ReportHeight and calls Report back with the height at which to
 * place the block.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The offline reward screen, registered as "UI/offlinepanel": the reward card with a report of the
/// absence ("Root/Report/Away/Value" and "Root/Report/Counted/Value") above the reward.
/// </summary>
public static class OfflinePanelLayout
{
    /// <summary>
    /// The card becomes 780 + 124 = 904 high; the well takes 16 less, which leaves a gap around it.
    /// </summary>
    const float ReportHeight = 124;

    public static void Register() =>
        ModalLayoutKit.Register("OfflinePanel", root => RewardCardLayout.Build<Screens.OfflinePanelCom>(
            root, ModalLayoutKit.Blue, "OFFLINE_TITLE", "OFFLINE_REWARD", ReportHeight, Report));

    static void Report(Transform card, float y)
    {
        Image well = ModalLayoutKit.Card("Report", card, ModalLayoutKit.Centre, new Vector2(0, y), new Vector2(460, ReportHeight - 16), ModalLayoutKit.Well);
        Line(well.Transform, "Away", 25, "OFFLINE_AWAY", ModalLayoutKit.Ink);
        Line(well.Transform, "Counted", -25, "OFFLINE_COUNTED", ModalLayoutKit.Blue);
    }

    /// <summary>
    /// The label ends at x 155 and the value starts there, so widening either makes them overlap.
    /// </summary>
    static void Line(Transform well, string name, float y, string key, Color valueColor)
    {
        var line = ModalLayoutKit.Node(name, well, ModalLayoutKit.Centre, new Vector2(0, y), new Vector2(430, 46));
        ModalLayoutKit.Static("Label", line, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(150, 40), key, 26, ModalLayoutKit.Muted, TextAnchor.MiddleLeft);
        ModalLayoutKit.Label("Value", line, new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(270, 40), "", 28, valueColor, TextAnchor.MiddleRight);
    }
}
