namespace IdleRange.Game.Tests.Screens.Languages;

/// <summary>
/// Collects, screen after screen, every shown text that is not of one language or does not fit its
/// box in the bundled font; the test asserts there are none.
/// </summary>
sealed class LanguageWalk(SystemLanguage language)
{
    /// <summary>Names every language keeps: the store, the products' marks, "AD", key names, the gun names, the number suffixes.</summary>
    static readonly string[] names = new[]
    {
        "TapTap", "Tap", "AD", "Esc", "Alt", "Enter", "F11",
        "m2000", "M500", "M9", "M1911", "CZ Drake", "jackhammer", "M1 Super90", "Uzi", "Tech9", "UMP", "MP7",
        "MAC10", "MP5", "B&T GL-06", "P90", "M16", "AK47", "SCAR", "SVD", "M24", "M82", "RPG-7", "Gatling",
    }.Concat(StringUtils.ShortScaleSymbol).Concat(StringUtils.ReadableScaleSymbol).Where(n => n.Length > 1).Distinct().ToArray();

    readonly List<string> misses = new();
    readonly HashSet<string> looked = new();

    public bool IsChinese => language is SystemLanguage.Chinese or SystemLanguage.ChineseTraditional;

    /// <summary>The screens looked at so far.</summary>
    public IReadOnlyCollection<string> Looked => looked;

    public IReadOnlyList<string> Misses => misses;

    /// <summary>Reads every text on show now, under the name of what is on screen.</summary>
    public void Look(string screen)
    {
        var shown = ShownTexts.Shown();
        Assert.NotEmpty(shown);
        looked.Add(screen);
        misses.AddRange(ShownTexts.Misses(shown, IsChinese, names).Select(m => $"[{language} {screen}] {m}"));
        misses.AddRange(TextFit.Overflows().Select(m => $"[{language} {screen}] does not fit: {m}"));
    }

    /// <summary>Fails with every text that was not of the language or did not fit.</summary>
    public void AssertClean() => Assert.True(misses.Count == 0, string.Join("\n", misses));
}
