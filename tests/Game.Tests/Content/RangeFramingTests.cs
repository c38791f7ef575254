/*
 * Guards the picture of the shooting range: held guns, muzzles, the boss crown, damage numbers and
 * panel cards must not cover each other or miss the target. Most tests load the game scene and the
 * main panel, step a few frames and turn 3D shapes and UI nodes into screen rectangles with
 * ScreenBox and ScreenRect. Both give the same screen coordinates, with y growing upwards, so the
 * rectangles can be compared directly. The muzzle and second camera tests work on world positions
 * instead.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Guns;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Services;
using IdleRange.Game.Tests.Gameplay.Showroom;

namespace IdleRange.Game.Tests.Content;

public sealed class RangeFramingTests
{
    /// <summary>
    /// Gives each gun in the table its own test case, so a new row is covered without touching the
    /// tests and a failure names its gun index.
    /// </summary>
    public static TheoryData<int> EveryGun()
    {
        var data = new TheoryData<int>();
        foreach (GunRow e in GunTable.All)
        {
            data.Add(e.GunIndex);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryGun))]
    public void TheHeldGunStandsWhollyInTheClearAreaOfTheMainCameraAboveTheCardsAndRightOfTheBuffs(int gunIndex)
    {
        using var f = new ShowroomFixture();
        GameContent.RegisterAll();
        PanelLayouts.RegisterAll();
        // The gun is selected before the scene loads, so the range comes up holding it; the
        // GunIndex assert further down confirms this.
        f.Own(gunIndex, select: true);
        f.Host.Loop.Scenes.LoadAsync(SceneNames.Game);
        f.Host.StepFrames(3);
        GamePanel main = f.UI.Add<GamePanel>(true);
        // The panel needs a frame after it is added before its nodes are measured.
        f.Host.StepFrames(1);
        S2 game = S2.inst!;
        Assert.Equal(gunIndex, game.gun!.GunIndex);
        Assert.True(game.cameraMain.GameObject.ActiveSelf);

        Rect gun = ScreenBox(game.cameraMain, game.gun);
        Rect cards = ScreenRect(main.m_go.Transform.Find("Bottom/Middle")!);
        Rect buffs = ScreenRect(main.m_go.Transform.Find("Bottom/Left")!);
        Rect level = ScreenRect(main.m_go.Transform.Find("Root/Bg")!);

        Assert.True(cards.YMin >= TopOnADHandler.BannerHeight, $"the cards sit above the banner strip: {cards}");
        Assert.True(gun.YMin > cards.YMax, $"gun {gun} above the cards' top {cards.YMax}");
        Assert.True(gun.XMin > buffs.XMax, $"gun {gun} right of the buffs {buffs.XMax}");
        // 720 is the width of the portrait reference picture, so the gun must end before its right
        // edge.
        Assert.True(gun.XMax < 720 && gun.YMax < level.YMin, $"gun {gun} inside the picture and below the level card {level.YMin}");
        Assert.True(gun.Width >= 60 && gun.Height >= 60, $"gun {gun} large enough to read");
    }

    [Theory]
    [MemberData(nameof(EveryGun))]
    public void EveryMuzzleLiesInsideTheFrontTargetsOutlineSoStraightShotsStrikeIt(int gunIndex)
    {
        using var f = new IdleRange.Game.Tests.Gameplay.GameplayFixture();
        var root = new GameObject("GunsRoot");
        {
            // The root gets the position and scale the range uses for its guns; without them the
            // muzzle positions could not be compared with the target spot.
            root.Transform.Position = S2Scene.GunsAt;
            root.Transform.LocalScale = new Vector3(S2Scene.GunScale);
            GunRow entry = GunTable.All.Single(e => e.GunIndex == gunIndex);
            PlayGun gun = GunBuilder.Build(root.Transform, entry, null);
            Transform spawn = gun.bulletSpawnPoint!;
            // A gun with several muzzles has them as children of the spawn point; without children
            // the spawn point itself is the muzzle.
            var muzzles = spawn.ChildCount == 0 ? new[] { spawn.Position } : spawn.Children.Select(c => c.Position).ToArray();
            foreach (Vector3 m in muzzles)
            {
                // Straight shots keep their x and y, so the offset from the target's centre in
                // that plane tells where they strike.
                Vector2 offCentre = new(m.X - S2Scene.FirstSpot.X, m.Y - S2Scene.FirstSpot.Y);
                // The disc is the round outline, so the distance counts, with 0.2 units kept free
                // at the rim. The cube below is checked on each axis by itself.
                Assert.True(offCentre.Length() < TargetTemplates.DiscDiameter / 2f - 0.2f, $"muzzle {m} inside the disc");
                Assert.True(MathF.Abs(offCentre.X) < TargetTemplates.CubeSize / 2f && MathF.Abs(offCentre.Y) < TargetTemplates.CubeSize / 2f, $"muzzle {m} inside the cube");
                // Half the cube's size before the spot lies its front face; a muzzle beyond that
                // would start its bullets inside the target.
                Assert.True(m.Z < S2Scene.FirstSpot.Z - TargetTemplates.CubeSize / 2f, $"muzzle {m} short of the front target");
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheBossCrownStandsClearOfTheBossWidgetAndTheBossBannerInBothCameras(int mode)
    {
        using var f = new ShowroomFixture();
        GameContent.RegisterAll();
        PanelLayouts.RegisterAll();
        f.Player.SetLevel(12);
        f.Player.SetChooseCamera(mode);
        f.Host.Loop.Scenes.LoadAsync(SceneNames.Game);
        f.Host.StepFrames(3);
        GamePanel main = f.UI.Add<GamePanel>(true);
        f.Host.StepFrames(1);
        S2 game = S2.inst!;
        // The camera mode was stored on the player before loading; this applies it, and the
        // matching camera is picked for measuring below.
        game.RefreshCamera();
        var boss = game.enemys[0];
        // The test turns the first enemy into a boss by hand and lets 0.7 s pass before anything
        // is measured.
        boss.isBoss = true;
        boss.OnBoss();
        f.Host.Step(0.7);
        Camera cam = mode == 0 ? game.cameraMain : game.cameraRotate.GetComponentInChildren<Camera>()!;

        Rect crown = ScreenBox(cam, boss.bossHaff!.Transform.Find("Crown")!.GameObject);
        foreach (string card in new[] { "BossBar", "BossBanner", "Root/Bg" })
        {
            Rect box = ScreenRect(main.m_go.Transform.Find(card)!);
            Assert.True(Apart(crown, box), $"camera {mode}: the crown {crown} is behind {card} {box}");
        }
        // Twelve hits without a frame between them put many damage numbers on screen at once, the
        // hardest case for keeping the crown free.
        for (int i = 0; i < 12; i++)
        {
            boss.Detect(1f);
        }
        f.Host.StepFrames(1);
        // The crown is measured again because its place may have changed with the hits and the
        // frame since then.
        crown = ScreenBox(cam, boss.bossHaff!.Transform.Find("Crown")!.GameObject);
        var numbers = main.m_panel.EffectLayer.Transform.Children
            .Select(c => c.GameObject.GetComponent<IdleRange.Game.Gameplay.Feedback.DamageShowCom>())
            .Where(n => n != null && n.GameObject.ActiveSelf).ToList();
        Assert.True(numbers.Count >= 12, "every hit shows its number");
        foreach (var n in numbers)
        {
            Vector2 at = RectTransformUtility.WorldToScreen(n!.Transform.Position);
            // The projected position is the number's centre, so half its size is taken off to get
            // the lower left corner.
            var box = new Rect(at.X - n.Size.X / 2, at.Y - n.Size.Y / 2, n.Size.X, n.Size.Y);
            Assert.True(Apart(box, crown), $"camera {mode}: a damage number {box} covers the crown {crown}");
        }

        Rect widget = ScreenRect(main.m_go.Transform.Find("BossBar")!);
        foreach (string card in new[] { "Root/Bg", "Top/LeftBtns/ShopBtn", "Top/Right/Buffs/ShotSpeedBuff", "Top/Right/Buffs/VipBuff" })
        {
            Rect box = ScreenRect(main.m_go.Transform.Find(card)!);
            Assert.True(Apart(widget, box), $"the boss widget {widget} covers {card} {box}");
        }
    }

    /// <summary>
    /// Rectangles that only share an edge count as apart: one ending at y 100 and one starting at
    /// 100 do not overlap.
    /// </summary>
    static bool Apart(Rect a, Rect b) => a.YMax <= b.YMin || a.YMin >= b.YMax || a.XMax <= b.XMin || a.XMin >= b.XMax;

    [Fact]
    public void TheSecondCameraKeepsItsLowViewJustBehindTheGun()
    {
        Vector3 eye = S2Scene.GunsAt + S2Scene.RigOffset;
        // The eye is the gun position plus the rig offset. It must lie more than 2 units below the
        // main camera and 2 to 5 units behind the gun.
        Assert.True(eye.Y < S2Scene.MainCameraAt.Y - 2f);
        Assert.InRange(S2Scene.GunsAt.Z - eye.Z, 2f, 5f);
    }

    static Rect ScreenBox(Camera cam, PlayGun gun) => ScreenBox(cam, gun.GameObject);

    /// <summary>
    /// Projects the eight corners of each mesh's bounds and keeps the outermost values. The result
    /// can be larger than the visible shape but not smaller, so a passed clearance check holds for
    /// the mesh too. The shape needs at least one MeshRenderer, or the start values remain.
    /// </summary>
    static Rect ScreenBox(Camera cam, GameObject shape)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (MeshRenderer r in shape.GetComponentsInChildren<MeshRenderer>())
        {
            Bounds b = r.Bounds;
            for (int i = 0; i < 8; i++)
            {
                // Each of the three low bits of i picks a side on one axis: i = 5 is binary 101
                // and gives (1, -1, 1).
                Vector3 corner = b.Center + b.Size / 2f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
                Vector3 s = cam.WorldToScreenPoint(corner);
                minX = MathF.Min(minX, s.X);
                maxX = MathF.Max(maxX, s.X);
                minY = MathF.Min(minY, s.Y);
                maxY = MathF.Max(maxY, s.Y);
            }
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Projects two opposite corners of the node's world rectangle. The node has to be a
    /// RectTransform, as the cast throws on a plain one.
    /// </summary>
    static Rect ScreenRect(Transform node)
    {
        Rect w = ((RectTransform)node).WorldRect;
        Vector2 a = RectTransformUtility.WorldToScreen(new Vector3(w.XMin, w.YMin, 0));
        Vector2 b = RectTransformUtility.WorldToScreen(new Vector3(w.XMax, w.YMax, 0));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}
