/*
 * Checks which cameras are listed and which one counts as the main camera. Camera.Main and
 * Camera.AllCameras are static, so each test works on a new host and disposes of it afterwards.
 * The tests never register a camera themselves: adding the component to an object is enough for it
 * to be found.
 */
namespace IdleRange.Engine.Tests.Rendering;

public sealed class CameraRegistryTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Camera MakeCamera(string name, float depth, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        Camera cam = go.AddComponent<Camera>();
        cam.Depth = depth;
        return cam;
    }

    [Fact]
    public void TheMainCameraIsTheEnabledOneTaggedMainNotTheUiCamera()
    {
        MakeCamera("UICamera", 10);
        Camera game = MakeCamera("Main", 0, Camera.MainCameraTag);

        Assert.Same(game, Camera.Main);
    }

    [Fact]
    public void DisabledOrInactiveMainCamerasAreSkipped()
    {
        Camera disabled = MakeCamera("Off", -1, Camera.MainCameraTag);
        Camera hidden = MakeCamera("Hidden", -2, Camera.MainCameraTag);
        Camera live = MakeCamera("Live", 5, Camera.MainCameraTag);
        disabled.Enabled = false;
        hidden.GameObject.SetActive(false);

        // Live wins although both others have lower depths, because they are switched off.
        Assert.Same(live, Camera.Main);

        live.GameObject.SetActive(false);
        Assert.Null(Camera.Main);

        // Showing the hidden camera's object again is enough to make it the main one.
        hidden.GameObject.SetActive(true);
        Assert.Same(hidden, Camera.Main);
    }

    [Fact]
    public void ADestroyedCameraLeavesTheList()
    {
        Camera cam = MakeCamera("Main", 0, Camera.MainCameraTag);

        EngineObject.Destroy(cam.GameObject);
        host.StepFrames(1);

        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllCameras);
    }

    [Fact]
    public void AllCamerasAreInDepthOrderAndFollowDepthChanges()
    {
        Camera a = MakeCamera("A", 3);
        Camera b = MakeCamera("B", -1);
        Camera c = MakeCamera("C", 3);

        // A and C share depth 3 and keep the order in which they were created.
        Assert.Equal(new[] { b, a, c }, Camera.AllCameras);

        b.Depth = 4;
        Assert.Equal(new[] { a, c, b }, Camera.AllCameras);
    }

    [Fact]
    public void CamerasOfTemplatesAreNotListed()
    {
        GameObject template = Templates.Build("CamTemplate", root => root.AddComponent<Camera>());

        // A template's camera stays out of the list; only the instantiated copy enters it.
        Assert.Empty(Camera.AllCameras);
        Camera copy = EngineObject.Instantiate(template).GetComponent<Camera>()!;
        Assert.Equal(new[] { copy }, Camera.AllCameras);
    }
}
