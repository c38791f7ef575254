using System.Globalization;
using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The gun shop's figures for the centred gun against the gun in use, lower values in the warning
/// colour and higher in green, so a drop shows before buying. The gun in use shows plain figures.
/// </summary>
public sealed class GunStatsCom : Behaviour
{
    public const string NodeName = "GunStats";
    public const string VsName = "VsTxt";
    public const string VsKey = "SHOP_STAT_VS";
    public const string RateKey = "SHOP_STAT_RATE_VALUE";
    public const string BulletsKey = "SHOP_STAT_BULLETS_VALUE";

    public static readonly Color Lower = new(1f, 0.42f, 0.37f);
    public static readonly Color Higher = new(0.37f, 0.88f, 0.54f);
    public static readonly Color Same = Color.White;

    /// <summary>The cells' node names and caption keys, in the order shown.</summary>
    public static readonly (string Name, string Key)[] Cells =
    [
        ("Damage", "SHOP_STAT_DAMAGE"),
        ("Rate", "SHOP_STAT_RATE"),
        ("Bullets", "SHOP_STAT_BULLETS"),
        ("Dps", "SHOP_STAT_DPS"),
    ];

    readonly Text[] values = new Text[Cells.Length];
    Text vs = null!;
    int shown = -1;
    Action<object[]>? onSelect;

    protected override void Awake()
    {
        vs = ScreenNodes.Node<Text>(Transform, VsName);
        for (int i = 0; i < Cells.Length; i++)
        {
            values[i] = ScreenNodes.Node<Text>(Transform, Cells[i].Name + "/Value");
        }
    }

    protected override void OnEnable()
    {
        onSelect = _ => Show(shown);
        EvtDispatcher.AddListener(Events.OnSelectGun, onSelect);
    }

    protected override void OnDisable()
    {
        if (onSelect != null)
        {
            EvtDispatcher.RemoveListener(Events.OnSelectGun, onSelect);
        }
    }

    /// <summary>Shows the gun's figures; a gun outside the table shows none.</summary>
    public void Show(int gunIndex)
    {
        shown = gunIndex;
        PlayerModel p = DataStatic.player;
        GunRow? gun = GunTable.Find(gunIndex);
        GameObject.SetActive(gun != null);
        if (gun == null)
        {
            return;
        }
        GunStats stats = GunStats.Of(gun, p.GetDamageLvl());
        GunRow inUse = GunTable.Find(p.GetSelectGun()) ?? gun;
        GunStats against = GunStats.Of(inUse, p.GetDamageLvl());
        Set(0, StringUtils.GetNumStr(stats.Damage), stats.Damage, against.Damage);
        Set(1, GameText.Format(RateKey, stats.FireRate.ToString("0.00", CultureInfo.InvariantCulture)), stats.FireRate, against.FireRate);
        Set(2, GameText.Format(BulletsKey, stats.Bullets), stats.Bullets, against.Bullets);
        Set(3, StringUtils.GetNumStr(stats.DamagePerSecond), stats.DamagePerSecond, against.DamagePerSecond);
        bool compared = inUse.GunIndex != gun.GunIndex;
        vs.GameObject.SetActive(compared);
        if (compared)
        {
            GameText.Bind(vs, VsKey, inUse.Name);
        }
    }

    void Set(int cell, string text, float value, float inUse)
    {
        values[cell].Value = text;
        values[cell].Color = ColourOf(value, inUse);
    }

    /// <summary>The colour of a figure against the gun in use's.</summary>
    public static Color ColourOf(float value, float inUse) => value < inUse ? Lower : value > inUse ? Higher : Same;
}
