namespace TORVENFramework;

/// <summary>Asset kinds; each name is also the folder of that kind among the resources and in storage.</summary>
public enum eAssetType
{
    Prefab = 0,
    Text = 1,
    Character = 2,
    Effect = 3,
    Texture = 4,
    Audio = 5,
    Anim = 6,
    UI = 7,
    AssetBundle = 8,
    Localization = 9,
}
