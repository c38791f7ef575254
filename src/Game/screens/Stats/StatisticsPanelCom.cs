using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of the statistics screen: the close button and each row's value text by row name.</summary>
public sealed class StatisticsPanelCom : Behaviour
{
    public Button CloseBtn = null!;
    public readonly List<(string Row, Text Value)> Values = new();

    protected override void Awake()
    {
        CloseBtn = ScreenNodes.Node<Button>(Transform, "Root/CloseBtn");
        foreach (StatisticsRows.Section section in StatisticsRows.Sections)
        {
            foreach (StatisticsRows.Row row in section.Rows)
            {
                Values.Add((row.Name, ScreenNodes.Node<Text>(Transform, StatisticsRows.ValuePath(section, row))));
            }
        }
    }
}
