/*
 * Resolves the gun shop's controls from fixed node paths into public fields. Awake calls Bind,
 * which is public so a caller needing the fields sooner can run it first; whichever call comes
 * second returns at once. Node and Part both search from this object's Transform, so the paths are
 * relative to the screen object.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The gun shop's view: its nodes, found by their fixed paths under the screen object.</summary>
public sealed class ChooseGunPanelCom : Behaviour
{
    /// <summary>
    /// Some paths extend others, as CoinTextPath does CoinIconPath, so renaming a parent node means
    /// editing each constant that contains it.
    /// </summary>
    public const string CoinIconPath = "Top/LeftBtns/CoinIcon";
    public const string CoinTextPath = "Top/LeftBtns/CoinIcon/Text";
    public const string HomePath = "Top/Right/HomeBtn";
    public const string CurPath = "Bottom/Middle/CurBtn";
    public const string ChoosePath = "Bottom/Middle/ChooseBtn";
    public const string UnlockPath = "Bottom/Middle/UnlockBtn";
    public const string LimitPath = "Bottom/Middle/LimitBtn";
    public const string LimitTextPath = "Bottom/Middle/LimitBtn/RText";
    public const string CoinPricePath = "Bottom/Middle/CoinPrice";
    public const string PriceTextPath = "Bottom/Middle/CoinPrice/CText";
    public const string LeftPath = "LeftBtn";
    public const string RightPath = "RightBtn";
    public const string GunNamePath = "Top/Middle/Image/levelTxt";

    /// <summary>Every node path the view looks up.</summary>
    public static readonly string[] Paths =
    {
        CoinIconPath, CoinTextPath, HomePath, CurPath, ChoosePath, UnlockPath, LimitPath,
        LimitTextPath, CoinPricePath, PriceTextPath, LeftPath, RightPath, GunNamePath,
    };

    /// <summary>
    /// These fields stay null until Bind has run, despite their non-nullable types.
    /// </summary>
    public Image CoinIconImg = null!;
    public Text CoinTxt = null!;
    public Button HomeBtn = null!;
    public GameObject CurBtn = null!;
    public Button ChooseBtn = null!;
    public Button UnlockBtn = null!;
    public GameObject LimitBtn = null!;
    public Text LimitTxt = null!;
    public GameObject CoinPrice = null!;
    public Text PriceTxt = null!;
    public Button LeftBtn = null!;
    public Button RightBtn = null!;
    public Text GunNameTxt = null!;
    /// <summary>
    /// Set only after the last lookup, so if one throws midway, the next Bind repeats them all
    /// instead of leaving later fields null.
    /// </summary>
    bool bound;

    protected override void Awake() => Bind();

    /// <summary>Looks every node up once; a missing node or component names its path.</summary>
    public void Bind()
    {
        if (bound)
        {
            return;
        }
        CoinIconImg = Part<Image>(CoinIconPath);
        CoinTxt = Part<Text>(CoinTextPath);
        HomeBtn = Part<Button>(HomePath);
        // CurBtn, LimitBtn and CoinPrice are kept as plain objects, so these lookups ask for no
        // component on them.
        CurBtn = Node(CurPath);
        ChooseBtn = Part<Button>(ChoosePath);
        UnlockBtn = Part<Button>(UnlockPath);
        LimitBtn = Node(LimitPath);
        LimitTxt = Part<Text>(LimitTextPath);
        CoinPrice = Node(CoinPricePath);
        PriceTxt = Part<Text>(PriceTextPath);
        LeftBtn = Part<Button>(LeftPath);
        RightBtn = Part<Button>(RightPath);
        GunNameTxt = Part<Text>(GunNamePath);
        bound = true;
    }

    GameObject Node(string path) => ScreenNodes.Object(Transform, path);

    T Part<T>(string path) where T : Component => ScreenNodes.Node<T>(Transform, path);
}
