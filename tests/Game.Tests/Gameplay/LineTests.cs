/*
 * Checks the row of targets on the small range that MiniRange builds: where targets stand, which
 * one can be hit, how the row advances after kills and which templates it draws from. A test
 * registers a scene through Mini, loads it and works on the returned S2, killing the front target
 * and stepping the host so the row can move. The last test loads the real game scene instead and
 * checks how it is put together.
 */
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Gameplay;

public sealed class LineTests : FixtureTests<GameplayFixture>
{
    static readonly NormalEnemyType[] AllCubes = Enum.GetValues<NormalEnemyType>();
    S2 Mini(NormalEnemyType[] cubes, CircleEnemyType[] circles) =>
        f.Load(MiniRange.Register(cubes, circles, (0, 1f)));

    /// <summary>
    /// One point more than the hit points left, so a single hit kills.
    /// </summary>
    static void Kill(Enemy e) => e.Detect(e.hp + 1);

    [Fact]
    public void TheLineStartsOnTheFirstSpotWithOneSpacingBetweenTargets()
    {
        S2 s2 = Mini(new[] { NormalEnemyType.Green }, new[] { CircleEnemyType.Green });
        Assert.Equal(15, s2.enemys.Count);
        for (int k = 0; k < s2.enemys.Count; k++)
        {
            // Target 3, for example, belongs at z = 10 + 2 × 3 = 16.
            Vector3 expected = MiniRange.First + new Vector3(0f, 0f, MiniRange.Spacing * k);
            Assert.True(Vector3.Distance(expected, s2.enemys[k].Transform.Position) < 1e-4f, $"target {k} at {s2.enemys[k].Transform.Position}");
        }
        Assert.False(s2.enemys[0].unbeatable);
        Assert.All(s2.enemys.Skip(1), e => Assert.True(e.unbeatable));
    }

    [Fact]
    public void TwoKillsWithinHalfASecondEndExactlyTwoSpacingsOn()
    {
        S2 s2 = Mini(new[] { NormalEnemyType.Green }, new[] { CircleEnemyType.Green });
        // Read before the first kill, because the final position is compared with it exactly.
        Vector3 rootStart = s2.EnemyRoot.Position;
        Enemy third = s2.enemys[2];
        Kill(s2.enemys[0]);
        f.Host.Step(0.2);
        // The list has already dropped the first target, so this hits the second one 0.2 s later.
        Kill(s2.enemys[0]);
        f.Host.Step(1.0);
        // No tolerance here: overlapping advances must add up to two whole steps without drift.
        Assert.Equal(rootStart + 2 * s2.Normal, s2.EnemyRoot.Position);
        Assert.Same(third, s2.enemys[0]);
        Assert.True(Vector3.Distance(MiniRange.First, third.Transform.Position) < 1e-4f);
        Assert.Equal(15, s2.enemys.Count);
        Vector3 last = s2.enemys[^1].Transform.Position;
        Assert.True(Vector3.Distance(MiniRange.First + new Vector3(0f, 0f, 14 * MiniRange.Spacing), last) < 1e-3f);
    }

    /// <summary>
    /// The expected count is 1 + level / 3 in whole numbers, capped at 7: level 15 gives 6, and 18
    /// and 300 both give 7.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(15, 6)]
    [InlineData(18, 7)]
    [InlineData(300, 7)]
    public void EveryThreeLevelsUnlockOneMoreTemplate(int level, int slots)
    {
        S2 s2 = Mini(AllCubes, new[] { CircleEnemyType.Green });
        f.Player.info.Level = level;
        Assert.Equal(slots, s2.GetMaxInt());
    }

    [Fact]
    public void TemplatesComeOnlyFromTheUnlockedSlotsAndAShortCircleListRepeatsItsLast()
    {
        f.Player.info.Level = 100;
        S2 s2 = Mini(AllCubes, new[] { CircleEnemyType.Green, CircleEnemyType.Blue });
        var seen = new Dictionary<string, int>();
        for (int i = 0; i < 600; i++)
        {
            string name = s2.ChooseTemplate().Name;
            seen[name] = seen.GetValueOrDefault(name) + 1;
        }
        // Seven cube names plus the two circle names.
        Assert.Equal(9, seen.Count);
        int circles = seen["CircleGreen"] + seen["CircleBlue"];
        Assert.InRange(circles, 80, 160);
        // With seven slots open, index 0 gives green and 1 to 6 give blue, about six to one; the
        // bound of 4 leaves room for chance.
        Assert.True(seen["CircleBlue"] > 4 * seen["CircleGreen"], "indices past the circle list's end use its last template");
    }

    [Fact]
    public void AtLowLevelsEveryTargetIsTheFirstTemplateOfItsList()
    {
        // Set before loading, because the first 15 targets are chosen while the scene loads.
        f.Player.info.Level = 2;
        S2 s2 = Mini(AllCubes, new[] { CircleEnemyType.Yellow, CircleEnemyType.Red });
        // Forty kills replace the whole row of 15 more than twice, so later draws are checked too.
        for (int i = 0; i < 40; i++)
        {
            Kill(s2.enemys[0]);
            f.Host.StepFrames(1);
        }
        Assert.All(s2.enemys, e => Assert.Contains(e.Name, new[] { "CubeGreen", "CircleYellow" }));
    }

    [Fact]
    public void TheGameSceneHasItsTemplatesGunsAndCameras()
    {
        S2 s2 = f.Load(SceneNames.Game);
        Assert.Equal(new[] { "Green", "Blue", "Purple", "Yellow", "Black", "Red", "Qing" }, s2.enemyCubePrefab.Select(t => t.GetComponent<NormalEnemy>()!.type.ToString()));
        Assert.Equal(new[] { "Green", "Blue", "Purple", "Yellow", "Black", "Red", "Qing" }, s2.enemyCirclePrefab.Select(t => t.GetComponent<CircleEnemy>()!.type.ToString()));
        foreach (GameObject t in s2.enemyCubePrefab.Concat(s2.enemyCirclePrefab))
        {
            Assert.False(t.ActiveSelf);
            // The templates are inactive, so the search has to include inactive objects.
            Collider c = t.GetComponentInChildren<Collider>(true)!;
            Assert.Equal("Metal", c.GameObject.Tag);
        }
        int[] indexes = { 0, 1, 2, 3, 100, 101, 102, 200, 201, 202, 203, 204, 205, 206, 207, 300, 301, 302, 400, 401, 410, 500, 1000 };
        Assert.Equal(indexes, s2.guns.Select(g => g.GunIndex));
        Assert.Single(s2.guns, g => g.GameObject.ActiveSelf);
        Assert.Same(s2.gun, s2.guns[0]);
        Assert.True(s2.cameraMain.GameObject.ActiveSelf);
        Assert.False(s2.cameraRotate.ActiveSelf);
    }
}
