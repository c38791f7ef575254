/*
 * Both lookups pass the locale current at the time of the call to one shared table, so text
 * already fetched keeps its old language until the caller asks again.
 */
namespace IdleRange.PlatformSdk.Ads;

/// <summary>The advert stand-in's texts: its overlays' own words and the made-up creatives, in its three languages.</summary>
public static class AdTexts
{
    /// <summary>
    /// Each tuple runs Simplified Chinese, Traditional Chinese, English; all three are plain
    /// strings, so a swapped pair still compiles and shows up only as the wrong language. A {0} has
    /// to appear in all three texts of an entry, or the number is lost in one language.
    /// </summary>
    public static SdkTextTable Table { get; } = new(new()
    {
        ["tag"] = ("广告", "廣告", "AD"),
        ["splash.hint"] = ("点击了解详情  ›", "點擊了解詳情  ›", "Tap to learn more  ›"),
        ["splash.app"] = ("放置靶场", "放置靶場", "Idle Range"),
        ["splash.appLine"] = ("轻松放置 · 爽快射击", "輕鬆放置 · 爽快射擊", "Shoot · Upgrade · Idle"),
        ["splash.skip"] = ("跳过 {0}", "跳過 {0}", "Skip {0}"),
        ["banner.open"] = ("打开", "打開", "Open"),
        ["video.done"] = ("✓ 已获得奖励", "✓ 已獲得獎勵", "✓ Reward earned"),
        ["video.countdown"] = ("{0} 秒后获得奖励", "{0} 秒後獲得獎勵", "Reward in {0} s"),
        ["cr-1001.title"] = ("海岛农场", "海島農場", "Island Farm"),
        ["cr-1001.tagline"] = ("种田、养鸡、开新岛，每天都有新收获", "種田、養雞、開新島，每天都有新收穫", "Grow crops, raise hens, open new islands: a new harvest every day"),
        ["cr-1001.action"] = ("立即下载", "立即下載", "Download now"),
        ["cr-1001.icon"] = ("农", "農", "F"),
        ["cr-1002.title"] = ("星际塔防", "星際塔防", "Star Defense"),
        ["cr-1002.tagline"] = ("建塔、升级、守住最后一道防线", "建塔、升級、守住最後一道防線", "Build towers, upgrade them, hold the last line"),
        ["cr-1002.action"] = ("免费试玩", "免費試玩", "Play free"),
        ["cr-1002.icon"] = ("星", "星", "S"),
        ["cr-1003.title"] = ("美味餐厅", "美味餐廳", "Tasty Diner"),
        ["cr-1003.tagline"] = ("开一家自己的小店，把它做成连锁", "開一家自己的小店，把它做成連鎖", "Open your own little diner and grow it into a chain"),
        ["cr-1003.action"] = ("立即下载", "立即下載", "Download now"),
        ["cr-1003.icon"] = ("食", "食", "D"),
    });

    /// <summary>The key's text in the language the app gave the SDK.</summary>
    public static string Get(string key) => Table.Get(key, SdkLocale.Current);

    /// <summary>
    /// The args fill the numbered placeholders of the chosen text: "video.countdown" with 12 reads
    /// "Reward in 12 s" in English.
    /// </summary>
    public static string Format(string key, params object[] args) => Table.Format(key, SdkLocale.Current, args);
}
