using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// One upgrade card of the main screen: its level, the effect now and after the offered levels, both
/// price twins with the number of levels they buy, and the group shaken on purchase.
/// </summary>
public sealed class UpgradeCard
{
    public const string NextName = "NextTxt";
    public const string CountName = "Count";

    public UpgradeCard(UpgradeKind kind, Transform screen, string path, Text level, Text cost, Text disableCost, Button buy, Image twin, GameObject group)
    {
        Kind = kind;
        Level = level;
        Cost = cost;
        DisableCost = disableCost;
        Buy = buy;
        Twin = twin;
        Group = group;
        Next = ScreenNodes.Node<Text>(screen, path + "/" + NextName);
        Count = ScreenNodes.Object(screen, path + "/BtnContainer/" + CountName);
        CountTxt = ScreenNodes.Node<Text>(screen, path + "/BtnContainer/" + CountName + "/Text");
    }

    public UpgradeKind Kind { get; }
    public Text Level { get; }
    public Text Cost { get; }
    public Text DisableCost { get; }
    public Button Buy { get; }
    public Image Twin { get; }
    public GameObject Group { get; }

    /// <summary>"today → after".</summary>
    public Text Next { get; }

    /// <summary>The badge with the number of levels, shown when the buttons buy other than one.</summary>
    public GameObject Count { get; }
    public Text CountTxt { get; }

    /// <summary>What the effect and badge texts were last drawn for, so a refresh on every kill redraws them only when it changed.</summary>
    public (int Level, int Levels, int Gun, NumberNotation Notation, bool Badge) Shown { get; set; } = (-1, -1, -1, default, false);

    /// <summary>The main screen's three cards, in the order of <see cref="UpgradeKind"/>.</summary>
    public static UpgradeCard[] Of(GamePanelCom p)
    {
        Transform screen = p.Transform;
        return
        [
            new(UpgradeKind.Profit, screen, GamePanelCom.ProfitPath, p.ProfitLvTxt, p.ProfitCostTxt, p.ProfitDisableCostTxt, p.ProfitBtn, p.ProfitDisableBtnImg, p.ProfitGo),
            new(UpgradeKind.Damage, screen, GamePanelCom.DamagePath, p.DamageLvTxt, p.DamageCostTxt, p.DamageDisableCostTxt, p.DamageBtn, p.DamageDisableBtnImg, p.DamageGo),
            new(UpgradeKind.Exp, screen, GamePanelCom.ExpPath, p.ExpLvTxt, p.ExpCostTxt, p.ExpDisableCostTxt, p.ExpBtn, p.ExpDisableBtnImg, p.ExpGo),
        ];
    }
}
