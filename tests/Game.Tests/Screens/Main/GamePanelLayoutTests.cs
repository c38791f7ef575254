/*
 * Checks the main screen's layout against its view class: nodes are present, texts fit their
 * boxes, and taps reach what they should. Fields of GamePanelCom are read by reflection, so a
 * newly added public field is covered by the node check without editing it. The tap tests raycast
 * through the current EventSystem, one requiring no hit over the play area and the other requiring
 * each button to be the front hit.
 */
using System.Reflection;
using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Feedback;

namespace IdleRange.Game.Tests.Screens.Main;

public sealed class GamePanelLayoutTests
{
    /// <summary>
    /// Lower limit for the font size a text may shrink to while fitting its box.
    /// </summary>
    const int MinReadableFont = 14;

    [Fact]
    public void TheLayoutHoldsEveryNodeTheViewLooksUp()
    {
        using var fx = new MainScreenFixture();
        fx.Open();

        // A field is reported if it is null, holds something other than an engine object, or
        // refers to a destroyed one. Collecting names first lets one failure list all the missing
        // nodes.
        var missing = typeof(GamePanelCom).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetValue(fx.View) is not EngineObject o || !o.IsAlive)
            .Select(f => f.Name)
            .ToList();

        Assert.Empty(missing);
        Assert.Equal("GamePanel", fx.View.GameObject.Name);
    }

    /// <summary>
    /// Pairs a text field with a long value it may have to show, such as 2147483647, the largest
    /// int, for levels. A field may appear twice when two number formats differ in width.
    /// </summary>
    public static TheoryData<string, string> WidestTexts => new()
    {
        { nameof(GamePanelCom.CoinTxt), "999.99zz" },
        { nameof(GamePanelCom.CoinTxt), "1.23e10859" },
        { nameof(GamePanelCom.ProfitCostTxt), "1.23e10859" },
        { nameof(GamePanelCom.ProfitDisableCostTxt), "999.99zz" },
        { nameof(GamePanelCom.DamageCostTxt), "1.23e10859" },
        { nameof(GamePanelCom.DamageDisableCostTxt), "123.45e108573" },
        { nameof(GamePanelCom.ExpCostTxt), "999.99Qad" },
        { nameof(GamePanelCom.ExpDisableCostTxt), "1.23e10859" },
        { nameof(GamePanelCom.ProfitLvTxt), "等级2147483647" },
        { nameof(GamePanelCom.LevelTxt), "等级2147483647" },
        { nameof(GamePanelCom.DoubleRevenueBtnTimeTxt), "99:23:59:59" },
        { nameof(GamePanelCom.DisableSkillBtnTimeTxt), "99:23:59:59" },
        { nameof(GamePanelCom.ShotSpeedBuffTimeTxt), "快枪手23:59:59" },
    };

    [Theory]
    [MemberData(nameof(WidestTexts))]
    public void TextsStayInsideTheirBoxesEvenForTheWidestValues(string field, string value)
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        var text = (Text)typeof(GamePanelCom).GetField(field)!.GetValue(fx.View)!;

        text.Value = value;
        TextLayout layout = text.GetLayout();

        Rect box = text.RectTransform.Rect;
        // Wrapping or shrinking could hide an overflow, so one line and a minimum font size are
        // required along with the size. The 0.01 absorbs float rounding.
        Assert.Single(layout.Lines);
        Assert.InRange(layout.Width, 0, box.Width + 0.01f);
        Assert.InRange(layout.Height, 0, box.Height + 0.01f);
        Assert.True(layout.FontSize >= MinReadableFont, $"{field} shrinks to {layout.FontSize} px for \"{value}\"");
    }

    [Fact]
    public void TheDamageNumberFitsTheLargestDamage()
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        Text text = fx.View.DamagePrefab.GetComponent<DamageShowCom>()!.damageTxt!;

        text.Value = StringUtils.GetNumStr(float.MaxValue);

        Assert.InRange(text.GetLayout().Width, 0, text.RectTransform.Rect.Width + 0.01f);
    }

    [Fact]
    public void TapsAnywhereOnThePlayAreaReachNoPanelGraphicSoTheGunGetsThem()
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        // Both bonuses and the timer text are switched on so that the optional graphics are in
        // place when the area is probed.
        fx.Panel.ShowBonus(eBonusType.ShotSpeed);
        fx.Panel.ShowBonus(eBonusType.Vip);
        fx.View.ShotSpeedBuffTimeTxt.GameObject.SetActive(true);
        EventSystem events = EventSystem.Current!;
        var probe = new PointerEventData(events);
        var hits = new List<RaycastResult>();

        var struck = new List<string>();
        // Probes a 30-unit grid of 15 columns by 17 rows, 255 points. Something narrower than the
        // spacing could slip between them.
        for (float x = 150; x <= 570; x += 30)
        {
            for (float y = 420; y <= 900; y += 30)
            {
                probe.Position = new System.Numerics.Vector2(x, y);
                events.RaycastAll(probe, hits);
                struck.AddRange(hits.Select(h => $"{h.GameObject!.Name} at ({x}, {y})"));
            }
        }

        Assert.Empty(struck);
    }

    [Fact]
    public void EveryButtonOfTheScreenCanBeHitAtItsCentre()
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        fx.Panel.ShowBonus(eBonusType.ShotSpeed);
        fx.Panel.ShowBonus(eBonusType.Vip);
        EventSystem events = EventSystem.Current!;
        var probe = new PointerEventData(events);
        var hits = new List<RaycastResult>();

        foreach (Button button in fx.View.GameObject.GetComponentsInChildren<Button>())
        {
            probe.Position = MainScreenFixture.ScreenCentre(button);
            events.RaycastAll(probe, hits);
            // The front hit must be the button's own object; a label or overlay that takes the ray
            // first fails the test. The shared list must hold only the current probe's results.
            Assert.True(hits.Count > 0 && hits[0].GameObject == button.GameObject, $"{button.GameObject.Name} is covered or not a target");
        }
    }
}
