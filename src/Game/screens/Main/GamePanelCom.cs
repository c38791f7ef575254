/*
 * Resolves the main screen's nodes once, in Awake, into typed fields that the panel's logic reads
 * and writes afterwards. Lookups start either at the screen root, through Get, or at a node
 * already found, through Child, and both end in ScreenNodes.Node. The fields are null until Awake
 * has run, and their null-forgiving initialisers keep the compiler from warning about it. The path
 * strings are a contract with the layout, so a node renamed or moved there has to be changed here
 * too.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// The main screen's view: finds its nodes by fixed paths below the screen object when created.
/// A missing node is a layout mistake and fails at once with its path.
/// </summary>
public sealed class GamePanelCom : Behaviour
{
    /// <summary>
    /// These roots are prefixes as well as paths: Awake appends child names to them, and the three
    /// buff roots also go into the keep-out list, so a moved group is changed in one place.
    /// </summary>
    public const string ProfitPath = "Bottom/Middle/Btns/Profit";
    public const string DamagePath = "Bottom/Middle/Btns/Damage";
    public const string ExpPath = "Bottom/Middle/Btns/Exp";
    public const string DoubleRevenuePath = "Bottom/Left/DoubleRevenueBtn";
    public const string TribleDamagePath = "Bottom/Left/TribleDamageBtn";
    public const string DisableSkillPath = "Bottom/Left/DisableSkillBtn";

    public Image CoinIconImg = null!;
    public Text CoinTxt = null!;
    public Text LevelTxt = null!;
    public Image LevelProgress = null!;
    public Image HpProgress = null!;
    public Button ChangeCameraBtn = null!;
    public Button SettingBtn = null!;
    public Button ShopBtn = null!;
    public Button LevelUpBtn = null!;
    public Button ProfitBtn = null!;
    /// <summary>
    /// A node of its own beside ProfitBtn, with its own cost text, so a price has to be written to
    /// both.
    /// </summary>
    public Image ProfitDisableBtnImg = null!;
    public Button DamageBtn = null!;
    public Image DamageDisableBtnImg = null!;
    public Button ExpBtn = null!;
    public Image ExpDisableBtnImg = null!;
    public Text ProfitCostTxt = null!;
    public Text ProfitDisableCostTxt = null!;
    public Text DamageCostTxt = null!;
    public Text DamageDisableCostTxt = null!;
    public Text ExpCostTxt = null!;
    public Text ExpDisableCostTxt = null!;
    public Text ProfitLvTxt = null!;
    public Text DamageLvTxt = null!;
    public Text ExpLvTxt = null!;
    public GameObject ProfitGo = null!;
    public GameObject DamageGo = null!;
    public GameObject ExpGo = null!;
    public GameObject ReachAutoShootLevel = null!;
    public Button DoubleRevenueBtn = null!;
    public GameObject DoubleRevenueBtnActiveGo = null!;
    public GameObject DoubleRevenueBtnInActiveGo = null!;
    public Text DoubleRevenueBtnTimeTxt = null!;
    public Button TribleDamageBtn = null!;
    public GameObject TribleDamageBtnActiveGo = null!;
    public GameObject TribleDamageBtnInActiveGo = null!;
    public Text TribleDamageBtnTimeTxt = null!;
    public Button DisableSkillBtn = null!;
    public GameObject DisableSkillBtnActiveGo = null!;
    public GameObject DisableSkillBtnInActiveGo = null!;
    public Text DisableSkillBtnTimeTxt = null!;
    /// <summary>
    /// This component and ShotSpeedBuffBtn sit on the same node, so hiding the button's GameObject
    /// hides the whole offer, and showing the component's brings both back. The vip pair works the
    /// same way.
    /// </summary>
    public BonusBtnCom ShotSpeedBuffCom = null!;
    public Button ShotSpeedBuffBtn = null!;
    public BonusBtnCom VipBuffCom = null!;
    public Button VipBuffBtn = null!;
    public Text ShotSpeedBuffTimeTxt = null!;
    public GameObject BonusRootGo = null!;
    public GameObject CoinPrefab = null!;
    /// <summary>
    /// A node inside the layout that serves as a template: each damage number is a copy placed
    /// under the same parent.
    /// </summary>
    public GameObject DamagePrefab = null!;
    public GameObject EffectLayer = null!;

    /// <summary>
    /// What damage numbers keep out of, so none hides behind or covers a card: the level card and
    /// its rows, the buttons beside the range, the damage per second, the amount, the boss widget
    /// and banner.
    /// </summary>
    public RectTransform[] NumberKeepOut { get; private set; } = Array.Empty<RectTransform>();

    /// <summary>
    /// Paths run from the screen root, as in Awake. Each entry must exist and carry a
    /// RectTransform, because one failed lookup stops the whole screen from being set up.
    /// </summary>
    static readonly string[] numberKeepOutPaths =
    {
        "Root/Bg", "Root/Bg/Hp", "Root/Bg/ReachAutoShootLevel", "Top/LeftBtns/ShopBtn", "Top/Right/SettingBtn",
        "Top/Right/ChangeCameraBtn", "Top/Right/Buffs/ShotSpeedBuff", "Top/Right/Buffs/VipBuff",
        DoubleRevenuePath, TribleDamagePath, DisableSkillPath, "BossBar/Panel", "BossBanner",
        "Top/LeftBtns/Dps", BuyAmountCom.Path,
    };

    protected override void Awake()
    {
        CoinIconImg = Get<Image>("Top/LeftBtns/CoinIcon");
        CoinTxt = Get<Text>("Top/LeftBtns/CoinIcon/Text");
        LevelTxt = Get<Text>("Root/Bg/levelTxt");
        LevelProgress = Get<Image>("Root/Bg/ProgressBg/fillBg");
        HpProgress = Get<Image>("Root/Bg/Hp/HpProgressBg/fillBg");
        ChangeCameraBtn = Get<Button>("Top/Right/ChangeCameraBtn");
        SettingBtn = Get<Button>("Top/Right/SettingBtn");
        ShopBtn = Get<Button>("Top/LeftBtns/ShopBtn");
        LevelUpBtn = Get<Button>("Root/Bg/LevelUpBtn");
        // The root and the suffix join into one path, here
        // Bottom/Middle/Btns/Profit/BtnContainer/ProfitBtn.
        ProfitBtn = Get<Button>(ProfitPath + "/BtnContainer/ProfitBtn");
        ProfitDisableBtnImg = Get<Image>(ProfitPath + "/BtnContainer/ProfitDisableBtn");
        DamageBtn = Get<Button>(DamagePath + "/BtnContainer/DamageBtn");
        DamageDisableBtnImg = Get<Image>(DamagePath + "/BtnContainer/DamageDisableBtn");
        ExpBtn = Get<Button>(ExpPath + "/BtnContainer/ExpBtn");
        // The node name does not follow the pattern of the profit and damage twins, so it can't be
        // derived from theirs.
        ExpDisableBtnImg = Get<Image>(ExpPath + "/BtnContainer/ExpBtnDisableBtn");
        // Child searches below a node found above, so the cost texts must come after their buttons
        // and images; moved earlier, the owner would still be null.
        ProfitCostTxt = Child<Text>(ProfitBtn, "CostTxt");
        ProfitDisableCostTxt = Child<Text>(ProfitDisableBtnImg, "CostTxt");
        DamageCostTxt = Child<Text>(DamageBtn, "CostTxt");
        DamageDisableCostTxt = Child<Text>(DamageDisableBtnImg, "CostTxt");
        ExpCostTxt = Child<Text>(ExpBtn, "CostTxt");
        ExpDisableCostTxt = Child<Text>(ExpDisableBtnImg, "CostTxt");
        ProfitLvTxt = Get<Text>(ProfitPath + "/LvlTxt");
        DamageLvTxt = Get<Text>(DamagePath + "/LvlTxt");
        ExpLvTxt = Get<Text>(ExpPath + "/LvlTxt");
        // A GameObject is not a component, so it is reached through the Transform on the node.
        ProfitGo = Get<Transform>(ProfitPath).GameObject;
        DamageGo = Get<Transform>(DamagePath).GameObject;
        ExpGo = Get<Transform>(ExpPath).GameObject;
        ReachAutoShootLevel = Get<Transform>("Root/Bg/ReachAutoShootLevel").GameObject;
        DoubleRevenueBtn = Get<Button>(DoubleRevenuePath);
        // Node names must match the layout letter for letter, spelling included; correcting one
        // only here would make the lookup fail.
        DoubleRevenueBtnActiveGo = Get<Transform>(DoubleRevenuePath + "/Acitve").GameObject;
        DoubleRevenueBtnInActiveGo = Get<Transform>(DoubleRevenuePath + "/InAcitve").GameObject;
        // The time text is a child of the active look, so it disappears with it and whatever is
        // written while the buff is over stays unseen.
        DoubleRevenueBtnTimeTxt = Get<Text>(DoubleRevenuePath + "/Acitve/time");
        TribleDamageBtn = Get<Button>(TribleDamagePath);
        TribleDamageBtnActiveGo = Get<Transform>(TribleDamagePath + "/Acitve").GameObject;
        TribleDamageBtnInActiveGo = Get<Transform>(TribleDamagePath + "/InAcitve").GameObject;
        TribleDamageBtnTimeTxt = Get<Text>(TribleDamagePath + "/Acitve/time");
        DisableSkillBtn = Get<Button>(DisableSkillPath);
        DisableSkillBtnActiveGo = Get<Transform>(DisableSkillPath + "/Acitve").GameObject;
        DisableSkillBtnInActiveGo = Get<Transform>(DisableSkillPath + "/InAcitve").GameObject;
        DisableSkillBtnTimeTxt = Get<Text>(DisableSkillPath + "/Acitve/time");
        ShotSpeedBuffCom = Get<BonusBtnCom>("Top/Right/Buffs/ShotSpeedBuff");
        ShotSpeedBuffBtn = Get<Button>("Top/Right/Buffs/ShotSpeedBuff");
        VipBuffCom = Get<BonusBtnCom>("Top/Right/Buffs/VipBuff");
        VipBuffBtn = Get<Button>("Top/Right/Buffs/VipBuff");
        // This label lies outside the Buffs group, so the remaining time can show while the bonus
        // button is hidden.
        ShotSpeedBuffTimeTxt = Get<Text>("Top/LeftBtns/ShotBuffText");
        BonusRootGo = Get<Transform>("Top/Right/Buffs").GameObject;
        CoinPrefab = Get<Transform>("EffectLayer/CoinPrefab").GameObject;
        DamagePrefab = Get<Transform>("EffectLayer/DamagePrefab").GameObject;
        EffectLayer = Get<Transform>("EffectLayer").GameObject;
        // Until this line the list is an empty array rather than null, so an early reader finds no
        // obstacles instead of failing. It holds references to the live nodes, so their later
        // moves are seen without another lookup.
        NumberKeepOut = Array.ConvertAll(numberKeepOutPaths, Get<RectTransform>);
    }

    T Get<T>(string path) where T : class => ScreenNodes.Node<T>(Transform, path);

    /// <summary>
    /// The name is resolved from the owner's node, which lets the same short name, CostTxt, find a
    /// different text under each button.
    /// </summary>
    static T Child<T>(Component owner, string name) where T : class => ScreenNodes.Node<T>(owner.Transform, name);
}
