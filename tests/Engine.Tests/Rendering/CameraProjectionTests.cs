/*
 * Checks that the camera's conversions between world, viewport and screen agree with each other,
 * with its two matrix pairs and with its picking ray. Most expectations come from round trips or
 * simple trigonometry rather than stored results. The headless host supplies a picture of 720 by
 * 1280 pixels, on which the pixel numbers rest. Screen points carry the distance in front of the
 * camera in Z, and comparisons go through AssertNear because the results are floats.
 */
namespace IdleRange.Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The camera is moved and turned about two axes, so a swapped axis or a missing translation
    /// shows up in the results. Both lens values are set, but the Orthographic flag picks the one
    /// that counts.
    /// </summary>
    static Camera MakeCamera(bool orthographic)
    {
        var go = new GameObject("Cam");
        go.Transform.Position = new Vector3(1, 6, -12);
        go.Transform.EulerAngles = new Vector3(25, 10, 0);
        Camera cam = go.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.FieldOfView = 50;
        cam.OrthographicSize = 8;
        return cam;
    }

    /// <summary>
    /// The points must lie in front of the camera, which stands at z = -12 and looks towards larger
    /// z; the round trip asserts this before it converts back.
    /// </summary>
    public static TheoryData<bool, float, float, float> WorldPoints => new()
    {
        { false, 0, 0, 0 },
        { false, 3, -1, 8 },
        { false, -4, 2.5f, 20 },
        { false, 1, 6, 30 },
        { true, 0, 0, 0 },
        { true, 5, 1, 4 },
        { true, -7, -2, 15 },
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void AWorldPointComesBackFromItsScreenPoint(bool orthographic, float x, float y, float z)
    {
        Camera cam = MakeCamera(orthographic);
        var world = new Vector3(x, y, z);

        Vector3 screen = cam.WorldToScreenPoint(world);

        Assert.True(screen.Z > 0, "the point should be in front of the camera");
        AssertNear(world, cam.ScreenToWorldPoint(screen), 1e-3f);
        AssertNear(world, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(world)), 1e-3f);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 360f, 640f)]
    [InlineData(false, 0f, 1f, 360f, 1280f)]
    [InlineData(false, -1f, 0f, 0f, 640f)]
    [InlineData(true, 0f, 1f, 360f, 1280f)]
    [InlineData(true, 1f, -1f, 720f, 0f)]
    public void TheEdgesOfTheViewLandOnTheEdgesOfThePicture(bool orthographic, float right, float up, float sx, float sy)
    {
        var go = new GameObject("Cam");
        Camera cam = go.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.FieldOfView = 60;
        cam.OrthographicSize = 5;
        const float distance = 10f;
        // Half the view's height at that distance. The 60 degree field of view is vertical, so
        // half of it gives 10 * tan(30°) = 5.77; an orthographic view has 5 at any distance. The
        // width follows from the aspect: 5.77 * 720 / 1280 = 3.25.
        float halfHeight = orthographic ? 5f : distance * MathF.Tan(30f * MathX.Deg2Rad);
        float halfWidth = halfHeight * 720f / 1280f;

        Vector3 screen = cam.WorldToScreenPoint(new Vector3(right * halfWidth, up * halfHeight, distance));

        AssertNear(new Vector3(sx, sy, distance), screen, 1e-2f);
    }

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void BothMatrixPairsProjectLikeTheConversions(bool orthographic, float x, float y, float z)
    {
        Camera cam = MakeCamera(orthographic);
        var world = new Vector3(x, y, z);
        Vector3 expected = cam.WorldToViewportPoint(world);

        // Matrices here act on row vectors, so the view comes first in the product and the
        // projection second.
        foreach (Matrix4x4 m in new[] { cam.ViewProjectionMatrix, cam.ViewMatrixRightHanded * cam.ProjectionMatrixRightHanded })
        {
            Vector4 clip = Vector4.Transform(new Vector4(world, 1), m);
            // Division by W turns clip space into the -1 to 1 cube; the 0.5 scale and offset below
            // then map it to the viewport's 0 to 1, so an X of -1 becomes 0.
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            Assert.Equal(expected.X, ndc.X * 0.5f + 0.5f, 3);
            Assert.Equal(expected.Y, ndc.Y * 0.5f + 0.5f, 3);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    [Fact]
    public void TheRightHandedViewLooksDownMinusZ()
    {
        Camera cam = MakeCamera(false);
        Vector3 ahead = cam.Position + cam.Forward * 5;

        Vector3 view = Vector3.Transform(ahead, cam.ViewMatrixRightHanded);

        // The same point, 5 units ahead, has Z = -5 in the right-handed view and +5 in the
        // camera's own, so the two must not be mixed with each other's projection.
        AssertNear(new Vector3(0, 0, -5), view, 1e-4f);
        AssertNear(new Vector3(0, 0, 5), Vector3.Transform(ahead, cam.ViewMatrix), 1e-4f);
    }

    [Theory]
    [InlineData(false, 100f, 200f)]
    [InlineData(false, 650f, 1200f)]
    [InlineData(true, 100f, 200f)]
    [InlineData(true, 360f, 640f)]
    public void AScreenRayPassesThroughEveryPointShownAtThatPixel(bool orthographic, float sx, float sy)
    {
        Camera cam = MakeCamera(orthographic);
        Ray ray = cam.ScreenPointToRay(new Vector3(sx, sy, 0));

        Vector3 far = cam.ScreenToWorldPoint(new Vector3(sx, sy, 40));
        // The dot product is the distance from the ray's origin to the far point along a unit
        // direction. If the point is on the ray, GetPoint returns that same point.
        Vector3 onRay = ray.GetPoint(Vector3.Dot(far - ray.Origin, ray.Direction));

        AssertNear(far, onRay, 1e-2f);
        Assert.Equal(cam.NearClipPlane, cam.WorldToScreenPoint(ray.Origin).Z, 3);
        // Depth is dropped here because the line above has checked it; what remains is that the
        // origin sits on the asked pixel.
        AssertNear(new Vector3(sx, sy, 0), cam.WorldToScreenPoint(ray.Origin) with { Z = 0 }, 1e-2f);
    }

    [Fact]
    public void AViewportRectConfinesTheScreenPoints()
    {
        Camera cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Rect = new Rect(0.5f, 0, 0.5f, 0.5f);

        Vector3 centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));

        // The rect covers x from 360 to 720 and y from 0 to 640, so its centre is (540, 320). The
        // aspect is that of the rect, 360 / 640, not of the whole picture.
        AssertNear(new Vector3(540, 320, 10), centre, 1e-2f);
        Assert.Equal(360f / 640f, cam.Aspect, 4);
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
