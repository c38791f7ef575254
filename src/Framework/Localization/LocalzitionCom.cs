using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// Fills its object's text (or image sprite) from the language table each time the object is
/// shown; the key and target kind are set in the screen's layout. Does nothing before the
/// localization manager exists.
/// </summary>
public sealed class LocalzitionCom : Behaviour
{
    public eLocalizeTargetType assetType = eLocalizeTargetType.Text;
    public string key = "";

    protected override void OnEnable()
    {
        ILocalizationManager? localization = Mgr.localizationMgr;
        if (localization == null || key.Length == 0)
        {
            return;
        }
        string value = localization.GetStr(key);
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
