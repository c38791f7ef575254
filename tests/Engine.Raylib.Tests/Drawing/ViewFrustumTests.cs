/*
 * Checks which spheres, boxes and renderers ViewFrustum lets through for one fixed camera. Looking
 * builds the frustum from the camera's matrix, and each test asks MayShow about shapes inside,
 * outside or across its sides.
 */
using System.Numerics;
using IdleRange.Engine.Raylib.Drawing;

namespace IdleRange.Engine.Raylib.Tests.Drawing;

public class ViewFrustumTests
{
    // A camera at the origin looking down +z with a 60° vertical field of view.
    static ViewFrustum Looking()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Camera");
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        var frustum = new ViewFrustum();
        frustum.Set(camera.ViewProjectionMatrix);
        return frustum;
    }

    /// <summary>
    /// At z = 10 the view reaches up to 10 * tan 30° = 5.8. A centre at 6.5 is about 0.6 outside
    /// the top plane, less than its radius of 1, so it may show.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -10f, 0.1f, false)]
    [InlineData(0f, 30f, 10f, 1f, false)]
    [InlineData(0f, -30f, 10f, 1f, false)]
    [InlineData(0f, 6.5f, 10f, 1f, true)]
    [InlineData(0f, 0f, -3f, 5f, true)]
    public void OnlySpheresWhollyOutsideTheSidesAreSkipped(float x, float y, float z, float radius, bool shows)
    {
        Assert.Equal(shows, Looking().MayShow(new Vector3(x, y, z), radius));
    }

    /// <summary>
    /// The box from -30 to 30 has its corners beyond both sides yet fills the view, so testing
    /// corners alone would wrongly skip it.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, 9f, 1f, 1f, 11f, true)]
    [InlineData(-1f, -1f, -11f, 1f, 1f, -9f, false)]
    [InlineData(20f, -1f, 9f, 30f, 1f, 11f, false)]
    [InlineData(-30f, -1f, 9f, 30f, 1f, 11f, true)]
    [InlineData(3f, -1f, 9f, 30f, 1f, 11f, true)]
    public void OnlyBoxesWhollyOutsideTheSidesAreSkipped(float minX, float minY, float minZ, float maxX, float maxY, float maxZ, bool shows)
    {
        Assert.Equal(shows, Looking().MayShow(new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ)));
    }

    [Fact]
    public void ARendererIsBoundedByItsLargestScale()
    {
        ViewFrustum frustum = Looking();
        // The centre is about 1.9 outside the top plane. A scale of 0.1 cannot reach back in,
        // while 6 stretches the cube down to y = 5, into view.
        Matrix4x4 thin = Matrix4x4.CreateScale(0.1f, 0.1f, 0.1f) * Matrix4x4.CreateTranslation(0, 8f, 10f);
        Matrix4x4 tall = Matrix4x4.CreateScale(0.1f, 6f, 0.1f) * Matrix4x4.CreateTranslation(0, 8f, 10f);

        Assert.False(frustum.MayShow(PrimitiveType.Cube, thin));
        Assert.True(frustum.MayShow(PrimitiveType.Cube, tall));
    }
}
