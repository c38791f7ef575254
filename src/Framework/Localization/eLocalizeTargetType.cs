namespace TORVENFramework;

/// <summary>What a localized component fills: a text's string or an image's sprite.</summary>
public enum eLocalizeTargetType
{
    Text = 0,
    Image = 1,
}
