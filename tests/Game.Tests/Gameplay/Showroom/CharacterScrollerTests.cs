/*
 * Drives the showroom's row of guns by drags, arrow clicks and direct calls, and checks where the
 * guns come to rest, which one is current and what the panel shows. Each test makes its own
 * ShowroomFixture, calls Own first if another gun is to be selected, then Open, and steps the host
 * so that moves and snaps can finish. OffCentre gives a gun's signed sideways distance from the
 * centre, the measure most checks rest on.
 */
namespace IdleRange.Game.Tests.Gameplay.Showroom;

public sealed class CharacterScrollerTests
{
    // One frame's finger travel moves the row by travel / 10 × 0.25 world units (the frame time cancels).
    const float UnitsPerPixel = 0.025f;

    [Fact]
    public void TheSelectedGunThirdInTheRowStandsCentredEnlargedAndForwardWithTheOthersSpacedAroundIt()
    {
        using var f = new ShowroomFixture();
        // Must come before Open, which centres the row on the gun selected at that moment.
        f.Own(2, select: true);
        f.Open();
        CharacterScroller s = f.Scroller;

        Character centred = f.Gun(2);
        Assert.Same(centred, s.currentCharacter);
        Assert.Equal(s.centerPoint.X, centred.Transform.Position.X, 4);
        Assert.Equal(s.centerPoint.Z + s.moveForwardAmount, centred.Transform.Position.Z, 4);
        Assert.Equal(s.originalScale * s.maxScale, centred.Transform.LocalScale);
        for (int i = 0; i < s.listCharacter.Count; i++)
        {
            Transform t = s.listCharacter[i].Transform;
            // The selected gun has place 2, so place 0 stands two spacings to the left and place 3
            // one to the right.
            Assert.Equal(s.centerPoint.X + s.characterSpace * (i - 2), t.Position.X, 4);
            if (i != 2)
            {
                Assert.Equal(s.centerPoint.Z, t.Position.Z, 4);
                Assert.Equal(s.originalScale * s.minScale, t.LocalScale);
            }
        }
        Assert.Equal("M9", f.View.GunNameTxt.Value);
        Assert.True(f.View.CurBtn.ActiveSelf);
        Assert.True(f.View.LeftBtn.GameObject.ActiveSelf && f.View.RightBtn.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Scale and forward step fall evenly to nothing at 1.5 units from the centre: at 0.75 the gun
    /// is half enlarged, 1.25, and half forward. Farther out, as at -2.4, both stay at their
    /// lowest, on either side.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, 1f)]
    [InlineData(0.75f, 1.25f, 0.5f)]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(-2.4f, 1f, 0f)]
    public void AGunGrowsAndComesForwardAsItNearsTheCentre(float offset, float scale, float forward)
    {
        using var f = new ShowroomFixture();
        f.Open();
        CharacterScroller s = f.Scroller;
        Character gun = f.Gun(1);

        // MoveAndScale takes a displacement, so the present offset is subtracted to land the gun
        // on the wanted one.
        s.MoveAndScale(gun, new Vector3(offset - f.OffCentre(gun), 0, 0));

        Assert.Equal(offset, f.OffCentre(gun), 4);
        Assert.Equal(scale, gun.Transform.LocalScale.X, 4);
        Assert.Equal(s.centerPoint.Z + forward * s.moveForwardAmount, gun.Transform.Position.Z, 4);
    }

    /// <summary>
    /// Four pixels are too short to count as a drag at either speed; the other two rows go much
    /// farther up or down than sideways.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 10)]
    [InlineData(4f, 0f, 1)]
    [InlineData(60f, 400f, 10)]
    [InlineData(-40f, -250f, 5)]
    public void ShortAndSteepDragsMoveNothingAndTheReleaseChangesNothing(float dx, float dy, int frames)
    {
        using var f = new ShowroomFixture();
        f.Own(2, select: true);
        f.Open();
        float[] before = f.Scroller.listCharacter.Select(f.OffCentre).ToArray();
        // A marker text: if the panel were told of a selection, it would overwrite this.
        f.View.GunNameTxt.Value = "untold";

        f.Host.Drag(ShowroomFixture.Stage, ShowroomFixture.Stage + new Vector2(dx, dy), frames);
        f.Host.Step(0.5);

        // Compared without tolerance, so even a tiny shift of the row fails.
        Assert.Equal(before, f.Scroller.listCharacter.Select(f.OffCentre).ToArray());
        Assert.Same(f.Gun(2), f.Scroller.currentCharacter);
        Assert.True(f.Scroller.IsCurrentCharacterRotating);
        Assert.Equal("untold", f.View.GunNameTxt.Value);
    }

    [Fact]
    public void ADragEndingBetweenTwoGunsSnapsTheNearerWithinTheSnapTimeAndTellsThePanelOnlyOnAChange()
    {
        using var f = new ShowroomFixture();
        f.Open();
        CharacterScroller s = f.Scroller;

        // Four frames of 19 px to the left: the row goes 1.9 units left, gun 1 ends 1.1 from the centre.
        f.Host.Drag(ShowroomFixture.Stage, ShowroomFixture.Stage - new Vector2(76, 0), 4);
        // Gun 0 ends 1.9 from the centre and gun 1 only 1.1, so gun 1 becomes current on release.
        Assert.Same(f.Gun(1), s.currentCharacter);
        Assert.Equal("M500", f.View.GunNameTxt.Value);
        Assert.True(f.View.LimitBtn.ActiveSelf);
        // The panel already shows the new gun while the row is still off centre: selection does
        // not wait for the snap.
        Assert.NotEqual(0f, f.OffCentre(f.Gun(1)), 1);
        f.Host.Step(0.28);
        Assert.Equal(0f, f.OffCentre(f.Gun(1)), 4);
        Assert.Equal(-s.characterSpace, f.OffCentre(f.Gun(0)), 4);

        // Back by one unit: gun 1 is still the nearer, so it snaps back and the panel hears nothing.
        f.View.GunNameTxt.Value = "untold";
        f.Host.Drag(ShowroomFixture.Stage, ShowroomFixture.Stage + new Vector2(40, 0), 4);
        // The release frame has already taken the snap's first step back.
        Assert.InRange(f.OffCentre(f.Gun(1)), 0.9f * 40 * UnitsPerPixel, 40 * UnitsPerPixel);
        f.Host.Step(0.28);
        Assert.Same(f.Gun(1), s.currentCharacter);
        Assert.Equal(0f, f.OffCentre(f.Gun(1)), 4);
        Assert.Equal("untold", f.View.GunNameTxt.Value);
    }

    [Fact]
    public void ASecondArrowPressDuringAStepIsIgnoredAndTheRowMovesExactlyOneGun()
    {
        using var f = new ShowroomFixture();
        f.Open();

        f.Click(f.View.RightBtn);
        // The flag stays false while the step runs, which is what turns the second press away.
        Assert.False(f.Scroller.CanMoveByBtn);
        f.Click(f.View.RightBtn);
        f.Host.Step(1.0);

        Assert.True(f.Scroller.CanMoveByBtn);
        Assert.Same(f.Gun(1), f.Scroller.currentCharacter);
        // Had the second press been queued, the row would have gone on to gun 2.
        Assert.Equal(0f, f.OffCentre(f.Gun(1)), 4);
        Assert.Equal("M500", f.View.GunNameTxt.Value);

        f.Click(f.View.LeftBtn);
        f.Host.Step(1.0);
        Assert.Same(f.Gun(0), f.Scroller.currentCharacter);
        Assert.Equal(0f, f.OffCentre(f.Gun(0)), 4);
    }

    [Fact]
    public void AnArrowStepThroughAStalledFrameStillMovesExactlyOneGun()
    {
        using var f = new ShowroomFixture();
        f.Open();

        f.Scroller.MoveNext();
        f.Host.StepFrames(1);
        // One long frame in the middle of the step: movement scaled by frame time alone would
        // overshoot the gun's place.
        f.Host.Frame(0.3);
        f.Host.Step(1.0);

        Assert.Same(f.Gun(1), f.Scroller.currentCharacter);
        Assert.Equal(0f, f.OffCentre(f.Gun(1)), 4);
    }

    [Fact]
    public void ADragWaitsWhileAnArrowStepRuns()
    {
        using var f = new ShowroomFixture();
        f.Open();

        f.Scroller.MoveNext();
        // If it were obeyed, 120 px to the right would carry the row 3 units, a whole spacing,
        // back towards gun 0.
        f.Host.Drag(ShowroomFixture.Stage, ShowroomFixture.Stage + new Vector2(120, 0), 4);
        f.Host.Step(1.0);

        Assert.Same(f.Gun(1), f.Scroller.currentCharacter);
        Assert.Equal(0f, f.OffCentre(f.Gun(1)), 4);
    }

    /// <summary>
    /// The three guns are the first in the row, one from the middle and the last.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(205, true, true)]
    [InlineData(1000, true, false)]
    public void TheOuterArrowHidesAtEitherEndOfTheRow(int gunIndex, bool left, bool right)
    {
        using var f = new ShowroomFixture();
        f.Own(gunIndex, select: true);
        f.Open();

        Assert.Equal(left, f.View.LeftBtn.GameObject.ActiveSelf);
        Assert.Equal(right, f.View.RightBtn.GameObject.ActiveSelf);
        Assert.Equal(ChooseGunPanel.GetGunName(gunIndex), f.View.GunNameTxt.Value);
    }

    [Fact]
    public void AGunDraggedBackToTheCentreTurnsBackToRestThenTurnsAgainAfterTheSnap()
    {
        using var f = new ShowroomFixture();
        f.Open();
        CharacterScroller s = f.Scroller;
        Character gun = f.Gun(0);
        f.Host.Step(2.0);
        float rest = s.originalRotation.Y;
        // Two seconds of turning at about 30 degrees a second, measured from the rest angle.
        Assert.InRange(gun.Transform.EulerAngles.Y - rest, 60f, 62f);

        // One frame of 20 px shifts the row 0.5 units, less than half a spacing, so gun 0 stays
        // the nearest.
        f.Host.Drag(ShowroomFixture.Stage, ShowroomFixture.Stage + new Vector2(20, 0), 1);
        Assert.False(s.IsCurrentCharacterRotating);
        // The gun starts turning again once it is centred, so its angle at the end proves nothing;
        // the closest approach to rest over the 30 frames is kept instead.
        float nearestRest = float.MaxValue;
        for (int frame = 0; frame < 30; frame++)
        {
            f.Host.StepFrames(1);
            nearestRest = Math.Min(nearestRest, Math.Abs(gun.Transform.EulerAngles.Y - rest));
        }
        Assert.True(nearestRest < 0.01f, $"came within {nearestRest} degrees of rest");
        Assert.Equal(0f, f.OffCentre(gun), 4);

        float turned = gun.Transform.EulerAngles.Y;
        f.Host.Step(1.0);
        Assert.True(s.IsCurrentCharacterRotating);
        // After one second the angle gained equals the speed in degrees per second, so turning has
        // resumed at full rate.
        Assert.Equal(s.rotateSpeed, gun.Transform.EulerAngles.Y - turned, 1);
    }

    /// <summary>
    /// The same 400 px are dragged each time and only the frame count differs, so the result
    /// depends on the drag's duration.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 1)]
    [InlineData(20, 1, 1)]
    [InlineData(60, 2, 4)]
    public void AQuickFlickMovesOneGunAtMostAndOnlyALongSlowDragCarriesTheRowFarther(int frames, int fewest, int most)
    {
        using var f = new ShowroomFixture();
        f.Open();
        CharacterScroller s = f.Scroller;
        Assert.Same(f.Scroller.listCharacter[0], s.currentCharacter);

        // Unlimited, 400 px would move the row 10 units, more than three spacings; the quick drags
        // must still stop at the next gun.
        f.Host.Drag(ShowroomFixture.Stage + new Vector2(200, 0), ShowroomFixture.Stage - new Vector2(200, 0), frames);
        f.Host.Step(0.4);

        Assert.InRange(s.listCharacter.IndexOf(s.currentCharacter!), fewest, most);
        Assert.Equal(0f, f.OffCentre(s.currentCharacter!), 3);
    }

    /// <summary>
    /// Neither length nor duration is enough alone: 0.45 s over 200 px and 0.6 s over 600 px are
    /// still held to one gun, while 1.5 s over 400 px is free. The huge number means no practical
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 400f, 1)]
    [InlineData(0.45f, 200f, 1)]
    [InlineData(0.6f, 600f, 1)]
    [InlineData(1.5f, 400f, int.MaxValue / 2)]
    public void TheFlickRuleCountsOnlyLongSlowDragsAsFree(float seconds, float travel, int steps) =>
        Assert.Equal(steps, FlickRule.MaxSteps(seconds, travel));
}
