using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of the achievements screen: the close and page buttons, the count, the page and each row of a page.</summary>
public sealed class AchievementPanelCom : Behaviour
{
    /// <summary>One row's nodes.</summary>
    public sealed record RowNodes(GameObject Node, Image Well, Image Trophy, Text Name, Text Goal, Text Progress, Image Fill);

    public Button CloseBtn = null!;
    public Button PrevBtn = null!;
    public Button NextBtn = null!;
    public Text CountTxt = null!;
    public Text PageTxt = null!;
    public readonly List<RowNodes> Rows = new();

    /// <summary>The path of row <paramref name="index"/> of a page under the screen's root.</summary>
    public static string RowPath(int index) => $"Root/List/Row{index}";

    protected override void Awake()
    {
        CloseBtn = ScreenNodes.Node<Button>(Transform, "Root/CloseBtn");
        PrevBtn = ScreenNodes.Node<Button>(Transform, "Root/PrevBtn");
        NextBtn = ScreenNodes.Node<Button>(Transform, "Root/NextBtn");
        CountTxt = ScreenNodes.Node<Text>(Transform, "Root/Count");
        PageTxt = ScreenNodes.Node<Text>(Transform, "Root/Page");
        for (int i = 0; i < AchievementPanel.PageSize; i++)
        {
            string row = RowPath(i);
            Rows.Add(new RowNodes(ScreenNodes.Object(Transform, row), ScreenNodes.Node<Image>(Transform, row),
                ScreenNodes.Node<Image>(Transform, row + "/Trophy"), ScreenNodes.Node<Text>(Transform, row + "/Name"),
                ScreenNodes.Node<Text>(Transform, row + "/Goal"), ScreenNodes.Node<Text>(Transform, row + "/Progress"),
                ScreenNodes.Node<Image>(Transform, row + "/Bar/Fill")));
        }
    }
}
