namespace IdleRange.Game.Boot;

/// <summary>The channel file's record; only <see cref="dawuudhuoiwa"/> is read.</summary>
public sealed class TestData
{
    public string? kouzhongzhih;
    public string? tangtangtang;
    public string? tardawdhwakj;
    public string? dwauidhawuid;
    public string? dawuudhuoiwa;
    public string? dwuaihdoawid;
    public string? dwaiojdawojb;
}
