using IdleRange.Engine;

namespace IdleRange.PlatformSdk.Ads;

/// <summary>A made-up advertised product: what an overlay shows and in which colours.</summary>
public sealed record AdCreative(string Id, string Title, string Tagline, string Action, string Icon, Color Top, Color Bottom, Color Accent)
{
    /// <summary>The creatives loads are filled with, in turn.</summary>
    public static IReadOnlyList<AdCreative> All { get; } = new[]
    {
        new AdCreative("cr-1001", "海岛农场", "种田、养鸡、开新岛，每天都有新收获", "立即下载",
            "农", new Color(0.22f, 0.64f, 0.94f), new Color(0.13f, 0.82f, 0.6f), new Color(1f, 0.62f, 0.1f)),
        new AdCreative("cr-1002", "星际塔防", "建塔、升级、守住最后一道防线", "免费试玩",
            "星", new Color(0.3f, 0.16f, 0.55f), new Color(0.1f, 0.09f, 0.25f), new Color(0.98f, 0.3f, 0.54f)),
        new AdCreative("cr-1003", "美味餐厅", "开一家自己的小店，把它做成连锁", "立即下载",
            "食", new Color(1f, 0.5f, 0.3f), new Color(0.98f, 0.78f, 0.3f), new Color(0.85f, 0.2f, 0.24f)),
    };
}
