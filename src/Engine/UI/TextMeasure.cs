namespace IdleRange.Engine.UI;

/// <summary>
/// The measurer texts lay out with: headless by default, the backend's real font when one runs. It is
/// the process's, as the loaded font is; runs side by side measure with the same one.
/// </summary>
public static class TextMeasure
{
    static ITextMeasurer current = new HeadlessTextMeasurer();

    public static ITextMeasurer Current
    {
        get => current;
        set
        {
            current = value ?? throw new ArgumentNullException(nameof(value));
            Version++;
        }
    }

    /// <summary>Grows whenever the measurer is replaced, so cached layouts are redone.</summary>
    public static int Version { get; private set; }
}
