/*
 * Tests where StaticProtoDataManager looks for its data file. A copy in the persistent folder wins
 * over the one in streaming assets, and start-up completes even if neither exists. Init starts the
 * load, and the stepped frames give it time to finish before www is read.
 */
namespace IdleRange.Framework.Tests;

public sealed class StaticProtoDataManagerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WithNoDataFileAnywhereStartUpGoesOn()
    {
        var proto = new StaticProtoDataManager();

        proto.Init();
        host.StepFrames(5);

        Assert.True(proto.IsInited());
        Assert.Null(proto.GetData());
        Assert.Equal(Application.StreamingAssetsPath + "/Protos/DataSources.bytes", StaticProtoDataManager.PROTO_PATH);
        Assert.True(proto.www!.IsDone);
    }

    [Fact]
    public void ACopyInThePersistentFolderIsPreferred()
    {
        string local = host.DataPath + StaticProtoDataManager.FileName;
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        // The copy must exist before Init, which settles PROTO_PATH. Its three bytes identify the
        // loaded file by length.
        File.WriteAllBytes(local, new byte[] { 1, 2, 3 });
        var proto = new StaticProtoDataManager();

        proto.Init();
        host.StepFrames(5);

        Assert.Equal(local, StaticProtoDataManager.PROTO_PATH);
        Assert.Equal(3, proto.www!.Data.Length);
    }
}
