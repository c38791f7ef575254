namespace TORVENFramework;

/// <summary>
/// The English language file compiled into the framework: the texts shown when the files beside the
/// binary are missing or damaged, so a screen never shows raw keys. The process's: one table for every run.
/// </summary>
public static class BuiltInLanguage
{
    public const SystemLanguage Language = SystemLanguage.English;

    const string ResourceName = "IdleRange.Localization.English.txt";

    static readonly Lazy<IReadOnlyDictionary<string, string>> table = new(Load);

    public static IReadOnlyDictionary<string, string> Table => table.Value;

    static IReadOnlyDictionary<string, string> Load()
    {
        using Stream stream = typeof(BuiltInLanguage).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the framework was built without {ResourceName}");
        using var reader = new StreamReader(stream);
        return LanguageFile.Parse(reader.ReadToEnd(), "built-in English");
    }
}
