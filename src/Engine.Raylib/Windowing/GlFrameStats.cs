namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>GL work counted over a span of frames (see <see cref="GlCallCounter"/>).</summary>
public record struct GlFrameStats(int DrawCalls, int TextureSwitches, int ProgramSwitches, long Vertices, long UploadedBytes)
{
    public static GlFrameStats operator +(GlFrameStats a, GlFrameStats b) => new(
        a.DrawCalls + b.DrawCalls, a.TextureSwitches + b.TextureSwitches, a.ProgramSwitches + b.ProgramSwitches,
        a.Vertices + b.Vertices, a.UploadedBytes + b.UploadedBytes);

    public static GlFrameStats operator -(GlFrameStats a, GlFrameStats b) => new(
        a.DrawCalls - b.DrawCalls, a.TextureSwitches - b.TextureSwitches, a.ProgramSwitches - b.ProgramSwitches,
        a.Vertices - b.Vertices, a.UploadedBytes - b.UploadedBytes);

    /// <summary>The figures per frame over <paramref name="frames"/> frames, as one line.</summary>
    public string PerFrame(int frames)
    {
        double n = Math.Max(1, frames);
        return $"draw calls {DrawCalls / n:0.0}, texture switches {TextureSwitches / n:0.0}, program switches {ProgramSwitches / n:0.0}, "
            + $"vertices {Vertices / n:0}, uploads {UploadedBytes / n / 1024:0.0} KB";
    }
}
