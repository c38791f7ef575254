/*
 * Checks the short effects around play: damage numbers, camera shakes, the camera follower and
 * flying coins. Apart from the prefabs, which are loaded by content path, the components sit on
 * bare objects made in the test, with no game scene loaded. Each test steps the host to chosen
 * moments and checks the state there, so the step lengths follow the timing of the effect under
 * test.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Content;
using IdleRange.Game.Gameplay.Cameras;
using IdleRange.Game.Gameplay.Feedback;

namespace IdleRange.Game.Tests.Gameplay;

public sealed class FeedbackTests : FixtureTests<GameplayFixture>
{
    [Fact]
    public void ADamageNumberRisesFadesAndIsGoneAfterOneSecond()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        GameObject template = Resources.Load<GameObject>(ContentPaths.DamagePrefab)!;
        GameObject number = EngineObject.Instantiate(template, canvas.Transform);
        DamageShowCom com = number.GetComponent<DamageShowCom>()!;
        com.SetProgress("12.5K", new Vector3(0f, 2f, 10f), 0f);
        float startY = number.Transform.LocalPosition.Y;
        // The checks fall at 0.55 s, when the full rise is done, at 0.95 s, when the number is
        // alive but nearly faded, and at 1.05 s, when it is gone.
        f.Host.Step(0.55);
        Assert.Equal(startY + DamageShowCom.RiseUnits, number.Transform.LocalPosition.Y, 3);
        Assert.Equal("12.5K", com.damageTxt!.Value);
        f.Host.Step(0.4);
        Assert.True(number.IsAlive);
        Assert.InRange(com.damageTxt.Color.A, 0f, 0.3f);
        f.Host.Step(0.1);
        Assert.False(number.IsAlive);
    }

    [Fact]
    public void ShakesRestartFromTheRestPositionAndEndOnIt()
    {
        var cam = new GameObject("Cam");
        cam.Transform.Position = new Vector3(1f, 2f, 3f);
        CameraShake shake = cam.AddComponent<CameraShake>();
        f.Host.StepFrames(1);
        shake.Shake();
        f.Host.Step(0.5);
        Assert.NotEqual(shake.originPos, cam.Transform.Position);
        // Shaken again while off its rest position. The camera must return there at once, or the
        // displaced point would become the new rest and the camera would drift.
        shake.Shake();
        Assert.Equal(shake.originPos, cam.Transform.Position);
        f.Host.Step(1.1);
        Assert.Equal(new Vector3(1f, 2f, 3f), cam.Transform.Position);
    }

    [Fact]
    public void AShotInTheFrameTheCameraIsSwitchedOnShakesAroundWhereItStands()
    {
        var cam = new GameObject("Cam");
        // Inactive during the frame below, so the component has had no active frame before its
        // first shake. With a rest position left at zero, the camera would jump about 3.7 units,
        // far over the 0.2 allowed.
        cam.SetActive(false);
        cam.Transform.Position = new Vector3(1f, 2f, 3f);
        CameraShake shake = cam.AddComponent<CameraShake>();
        f.Host.StepFrames(1);

        cam.SetActive(true);
        shake.Shake();
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), cam.Transform.Position) < 0.2f);
        f.Host.Step(1.1);

        Assert.Equal(new Vector3(1f, 2f, 3f), cam.Transform.Position);
        Assert.Equal(new Vector3(1f, 2f, 3f), shake.originPos);
    }

    /// <summary>
    /// At 50 frames a second the step is 0.02 s, and 50 times that closes the whole gap; at 100 it
    /// is 0.01 s and closes half.
    /// </summary>
    [Theory]
    [InlineData(50, 1f)]
    [InlineData(100, 0.5f)]
    public void TheFollowerClosesTheGapByFiftyTimesTheStep(int frameRate, float share)
    {
        f.Host.FrameRate = frameRate;
        var target = new GameObject("Target");
        var rig = new GameObject("Rig");
        CamFollower follower = rig.AddComponent<CamFollower>();
        follower.playerTrans = target.Transform;
        follower.Offset = new Vector3(0f, 1f, 0f);
        f.Host.StepFrames(1);
        target.Transform.Position = new Vector3(4f, 0f, 0f);
        // Read after the target has moved but before the follower reacts, so the next frame covers
        // exactly one step of the gap.
        Vector3 before = rig.Transform.Position;
        f.Host.StepFrames(1);
        Vector3 goal = new(4f, 1f, 0f);
        Assert.True(Vector3.Distance(before + (goal - before) * share, rig.Transform.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CoinsFlyOneByOneAndTheEndCallbackComesAfterTheLastHasLeft(bool startedInAFrame)
    {
        var parent = new GameObject("EffectLayer");
        GameObject coin = EngineObject.Instantiate(Resources.Load<GameObject>(ContentPaths.CoinPrefab)!, parent.Transform);
        int arrived = 0, ended = 0, offLoop = 0;
        void Arrive()
        {
            arrived++;
            // Counts an arrival that runs off the main thread or without the loop's
            // synchronization context; the total must stay 0.
            offLoop += MainThread.IsCurrent && SynchronizationContext.Current is MainThreadContext ? 0 : 1;
        }
        void Fly() => _ = ResourceAnimEffCom.CreateResourceEffect(() => ended++, Arrive, coin, Vector3.Zero, new Vector3(-300f, 600f, 0f), 3);
        // The main screen starts it inside a frame; a script pressing a claim between frames starts it outside one.
        if (startedInAFrame)
        {
            // Posted work runs inside the coming frame, unlike the direct call below.
            MainThread.Post(Fly);
        }
        else
        {
            Fly();
        }
        f.Host.Step(0.45);
        // At 0.45 s the last of three coins has left and none has landed, so the end callback
        // marks the last departure. By 1.35 s all three have arrived.
        Assert.Equal(1, ended);
        Assert.Equal(0, arrived);
        f.Host.Step(0.9);
        Assert.Equal(3, arrived);
        Assert.Equal(0, offLoop);
        // Only the coin used as the template is left; the flying copies are gone.
        Assert.Single(parent.Transform.Children);
    }

    [Fact]
    public void NoCoinsMeansTheEndCallbackRunsInsideTheCall()
    {
        int ended = 0;
        // With a count of 0, both the arrival callback and the coin may be null. No frame is
        // stepped before the check, so the callback has to run during the call itself.
        _ = ResourceAnimEffCom.CreateResourceEffect(() => ended++, null, null, Vector3.Zero, Vector3.One, 0);
        Assert.Equal(1, ended);
    }
}
