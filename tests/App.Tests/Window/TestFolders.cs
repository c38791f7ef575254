namespace IdleRange.App.Tests.Window;

/// <summary>
/// A window test's own temporary folder with the app's data folder in it, and the folder its
/// pictures go to: IDLERANGE_TEST_PICTURES when set (kept), else the temporary one (deleted with it).
/// </summary>
internal sealed class TestFolders : IDisposable
{
    readonly string root;

    public TestFolders(string name)
    {
        root = Path.Combine(Path.GetTempPath(), $"idlerange-{name}-" + Guid.NewGuid().ToString("N"));
        Data = Path.Combine(root, "data");
        Directory.CreateDirectory(Data);
        Pictures = Environment.GetEnvironmentVariable("IDLERANGE_TEST_PICTURES") ?? root;
        Directory.CreateDirectory(Pictures);
    }

    public string Data { get; }

    public string Pictures { get; }

    public void Dispose() => Directory.Delete(root, true);
}
