using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// Fills its object's text or sprite from the language table each time it is shown and on each
/// language change while shown. The key is set by the layout, or by the screen for texts with
/// values (<see cref="args"/>).
/// </summary>
public sealed class LocalzitionCom : Behaviour
{
    public eLocalizeTargetType assetType = eLocalizeTargetType.Text;
    public string key = "";

    /// <summary>Values for the text's {0}, {1} ... placeholders; empty for a plain text.</summary>
    public object?[] args = Array.Empty<object?>();

    ILocalizationManager? listened;

    protected override void OnEnable()
    {
        listened = Mgr.localizationMgr;
        if (listened != null)
        {
            listened.LanguageChanged += Refresh;
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        if (listened != null)
        {
            listened.LanguageChanged -= Refresh;
            listened = null;
        }
    }

    /// <summary>Sets the text or sprite from the current table.</summary>
    public void Refresh()
    {
        ILocalizationManager? localization = Mgr.localizationMgr;
        if (localization == null || key.Length == 0)
        {
            return;
        }
        string value = args.Length == 0 ? localization.GetStr(key) : localization.Format(key, args);
        // A language file's line cannot hold a line break; a written "\n" stands for one.
        value = value.Replace("\\n", "\n", StringComparison.Ordinal);
        if (assetType == eLocalizeTargetType.Text)
        {
            Text? text = GetComponent<Text>();
            if (text != null)
            {
                text.Value = value;
            }
        }
        else
        {
            Image? image = GetComponent<Image>();
            if (image != null && Mgr.assetMgr != null)
            {
                image.Sprite = Mgr.assetMgr.LoadFromResource<Sprite>(eAssetType.Texture, value);
            }
        }
    }
}
