using IdleRange.Engine.UI;

namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// A one-line field for the account name: takes the characters typed this frame, Backspace
/// removes the last one, Return submits. Shows a placeholder while empty and a blinking caret.
/// </summary>
public sealed class AccountNameField : Behaviour
{
    public const int MaxLength = 16;
    const string Caret = "|";

    string value = "";

    public Text? Display { get; set; }

    public string Placeholder { get; set; } = "";

    public Color TextColor { get; set; } = Color.Black;

    public Color PlaceholderColor { get; set; } = Color.Gray;

    /// <summary>Runs when the player presses Return.</summary>
    public Action? Submitted { get; set; }

    public string Value
    {
        get => value;
        set => this.value = Clip(value ?? "");
    }

    protected override void Update()
    {
        string typed = Input.InputString;
        for (int i = 0; i < typed.Length; i++)
        {
            if (!char.IsControl(typed[i]))
            {
                value = Clip(value + typed[i]);
            }
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && value.Length > 0)
        {
            // An emoji takes two chars, so both halves go together and no lone surrogate remains.
            int cut = value.Length >= 2 && char.IsLowSurrogate(value[^1]) ? 2 : 1;
            value = value[..^cut];
        }
        if (Input.GetKeyDown(KeyCode.Return))
        {
            Submitted?.Invoke();
        }
        Refresh();
    }

    void Refresh()
    {
        if (Display == null)
        {
            return;
        }
        // The caret changes every half second: 0.3 s gives 0 and shows it, 0.7 s gives 1 and hides
        // it.
        bool caretOn = (int)(Time.UnscaledSeconds * 2) % 2 == 0;
        string caret = caretOn ? Caret : " ";
        Display.SupportRichText = false;
        Display.Value = value.Length == 0 ? caret + Placeholder : value + caret;
        Display.Color = value.Length == 0 ? PlaceholderColor : TextColor;
    }

    static string Clip(string s)
    {
        if (s.Length <= MaxLength)
        {
            return s;
        }
        // The limit counts UTF-16 units: 15 letters plus an emoji make 17, and the cut falls back
        // to 15 rather than split the pair.
        int end = char.IsHighSurrogate(s[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        return s[..end];
    }
}
