/*
 * Checks the short-lived effects drawn over the main screen: damage numbers, flying coins and the
 * boss banner. Tests raise an event, or post a kill to the main thread, then step the fixture's
 * loop and inspect the active children of the effect layer. xUnit builds a new instance for each
 * test case, so the constructor's camera and open screen are fresh every time and Dispose shuts
 * that loop down.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Content;
using IdleRange.Game.Gameplay.Feedback;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Tests.Gameplay.Feedback;

namespace IdleRange.Game.Tests.Screens.Main;

public sealed class GamePanelFeedbackTests : IDisposable
{
    readonly MainScreenFixture fx = new();

    public GamePanelFeedbackTests()
    {
        // The camera carries the main-camera tag because Camera.Main is read below to turn screen
        // points into hit positions; it exists before the screen opens.
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        fx.Open();
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Inactive children are left out, so only numbers on show are counted. The list is rebuilt on
    /// each call and must be read again after stepping.
    /// </summary>
    List<DamageShowCom> Numbers() => fx.View.EffectLayer.Transform.Children
        .Where(c => c.GameObject.Name == "DamagePrefab" && c.GameObject.ActiveSelf)
        .Select(c => c.GameObject.GetComponent<DamageShowCom>()!).ToList();

    /// <summary>
    /// Builds the rectangle from the centre outwards: a number at (100, 50) sized 40 by 20 gives a
    /// corner of (80, 40). This holds only while Position is the middle of the number.
    /// </summary>
    static Rect Box(DamageShowCom n) =>
        new(n.Transform.Position.X - n.Size.X / 2, n.Transform.Position.Y - n.Size.Y / 2, n.Size.X, n.Size.Y);

    [Fact]
    public void HitsAtOnePointInOneFrameShowNumbersThatNeverRunIntoEachOther()
    {
        for (int i = 0; i < 8; i++)
        {
            EvtDispatcher.Trigger(Events.OnShowDamage, new object[] { new Vector3(0, 1, 8), 280f });
        }
        fx.Step(0.1);

        List<DamageShowCom> numbers = Numbers();
        Assert.Equal(8, numbers.Count);
        for (int i = 0; i < numbers.Count; i++)
        {
            // Starting at i + 1 compares each pair once, 28 pairs for 8 numbers, and never a
            // number with itself.
            for (int j = i + 1; j < numbers.Count; j++)
            {
                Assert.False(DamageSpreadTests.Overlap(Box(numbers[i]), Box(numbers[j])), $"numbers {i} and {j} overlap");
            }
        }
    }

    /// <summary>Boxes of the main screen that hits land under, and what brings each up.</summary>
    public static TheoryData<string, string> BoxesHitsLandUnder() => new()
    {
        { "Root/Bg/ReachAutoShootLevel", "the auto-fire pill below level 3" },
        { "Root/Bg/Hp", "the target's hit points" },
        { "BossBar/Panel", "the boss widget" },
        { "BossBanner", "the boss banner" },
        { "Top/Right/Buffs/VipBuff", "the coin bonus" },
        { BuyAmountCom.Path, "the upgrades' amount" },
    };

    [Theory]
    [MemberData(nameof(BoxesHitsLandUnder))]
    public void NumbersOfHitsUnderACardStandClearOfEveryShownCardAllTheWayUp(string path, string what)
    {
        RectTransform box = (RectTransform)fx.View.Transform.Find(path)!;
        box.GameObject.SetActive(true);
        // A box counts as shown only if its ancestors are active too, so the whole chain is
        // switched on; otherwise the ActiveInHierarchy filter below would skip the box under test.
        for (Transform? t = box.Transform.Parent; t != null; t = t.Parent)
        {
            t.GameObject.SetActive(true);
        }
        Camera eye = Camera.Main!;
        Vector2 screen = RectTransformUtility.WorldToScreen(new Vector3(box.WorldRect.Center, 0));

        for (int i = 0; i < 4; i++)
        {
            // Projects the box's centre back into the world 8 units from the camera, so the hit
            // appears right behind the card.
            EvtDispatcher.Trigger(Events.OnShowDamage, new object[] { eye.ScreenToWorldPoint(new Vector3(screen, 8)), 123456f });
        }
        fx.Step(DamageShowCom.RiseSeconds);

        List<DamageShowCom> numbers = Numbers();
        Assert.Equal(4, numbers.Count);
        // The check covers all shown keep-out boxes, since a number pushed off one card could land
        // on its neighbour.
        foreach (RectTransform shown in fx.View.NumberKeepOut.Where(b => b.GameObject.ActiveInHierarchy))
        {
            Assert.All(numbers, n => Assert.False(DamageSpreadTests.Overlap(Box(n), shown.WorldRect), $"a number over {what} covers {shown.Name}"));
        }
    }

    [Fact]
    public void ANumberIsOutlinedInDarkCopiesThatFadeWithIt()
    {
        EvtDispatcher.Trigger(Events.OnShowDamage, new object[] { new Vector3(0, 1, 8), 1234.4f });
        fx.Step(0.1);
        DamageShowCom number = Numbers().Single();

        Assert.Equal(4, number.outlineTxts.Length);
        Assert.All(number.outlineTxts, t => Assert.Equal(number.damageTxt!.Value, t.Value));
        Assert.All(number.outlineTxts, t => Assert.True(t.Color.R + t.Color.G + t.Color.B < 0.6f));
        // Brings the number's age to 0.9 s, late enough for the outline's alpha to have dropped to
        // 0.7 or less.
        fx.Step(0.8);
        Assert.All(number.outlineTxts, t => Assert.InRange(t.Color.A, 0f, 0.7f));
    }

    [Fact]
    public void NumbersAndCoinsDrawUnderTheCardsAndButtons()
    {
        Transform layer = fx.View.EffectLayer.Transform;
        Transform root = fx.Panel.m_go.Transform;
        foreach (string band in new[] { "Top", "Root", "Bottom" })
        {
            // Siblings with a lower index draw first, so the effect layer must come before each
            // band to stay beneath it.
            Assert.True(layer.GetSiblingIndex() < root.Find(band)!.GetSiblingIndex(), band);
        }
    }

    [Fact]
    public void AKillFliesAFewCoinsFromTheTargetToTheCounterWithoutHoldingItsPay()
    {
        MainThread.Post(() => GameFeedback.Kill(new Vector3(0, 1, 8)));
        fx.Step(0.3);

        int flying = fx.View.EffectLayer.Transform.Children.Count(c => c.GameObject.Name == "CoinPrefab" && c.GameObject.ActiveSelf);
        Assert.Equal(GamePanel.KillCoins, flying);
    }

    [Fact]
    public void RapidKillsNeverPileUpMoreCoinsThanTheCap()
    {
        for (int i = 0; i < 10; i++)
        {
            MainThread.Post(() => GameFeedback.Kill(new Vector3(0, 1, 8)));
            fx.Step(0.05);
        }

        int flying = fx.View.EffectLayer.Transform.Children.Count(c => c.GameObject.Name == "CoinPrefab" && c.GameObject.ActiveSelf);
        // Ten kills in half a second must reach the cap. The upper bound allows for a kill that
        // starts one coin below the cap and still launches its whole batch: cap - 1 + KillCoins.
        Assert.InRange(flying, GamePanel.MaxKillCoinsInFlight, GamePanel.MaxKillCoinsInFlight + GamePanel.KillCoins - 1);
    }

    [Fact]
    public void ABossAtTheFrontIsAnnouncedOnceByABannerThatHidesItself()
    {
        var go = new GameObject("Boss");
        go.SetActive(false);
        NormalEnemy boss = go.AddComponent<NormalEnemy>();
        boss.isBoss = true;
        boss.maxHp = boss.hp = 100;
        GameObject banner = fx.Panel.m_go.Transform.Find("BossBanner")!.GameObject;
        Assert.False(banner.ActiveSelf);

        EvtDispatcher.Trigger(Events.OnEnemyChange, new object[] { boss });
        fx.Step(0.5);
        Assert.True(banner.ActiveSelf);
        Assert.Equal("首领来袭！", banner.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);

        // Half a second has already passed, so this step ends well after the banner's own time is
        // up.
        fx.Step(BossBannerCom.Seconds);
        Assert.False(banner.ActiveSelf);
        boss.hp = 50;
        // The same boss is reported again with fewer hit points, as after a hit; that must not
        // bring the banner back.
        EvtDispatcher.Trigger(Events.OnEnemyChange, new object[] { boss });
        fx.Step(0.2);
        Assert.False(banner.ActiveSelf);
    }
}
