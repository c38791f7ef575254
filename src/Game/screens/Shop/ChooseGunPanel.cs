using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The gun shop's overlay: coins, the centred gun's name and price, the arrows and one of four
/// bottom states (current, choose, unlock, locked with reason). Arriving coins turn a gun locked
/// only for coins into the unlock button.
/// </summary>
public sealed class ChooseGunPanel : UIObject, IBackClosable, IShopView
{
    /// <summary>Language keys: the name of a gun outside the table ("未闻枪名"), the level lock ("到达" level "级解锁") and the coin lock ("宝石不够").</summary>
    public const string UnknownGunName = "GUN_UNKNOWN";
    public const string LevelLimitText = "SHOP_LEVEL_LIMIT";
    public const string CoinLimitText = "GUN_NOT_ENOUGH_GEMS";

    public ChooseGunPanelCom m_panel = null!;

    public IdleRange.Engine.UI.Button BackButton => m_panel.HomeBtn;
    public Character? curGun;
    public bool isShowCoinLimit;
    bool closing;
    Action<object[]>? coinListener;

    /// <summary>The gun's name; a gun outside the table is named in the current language.</summary>
    public static string GetGunName(int index) => GunTable.Find(index)?.Name ?? GameText.Get(UnknownGunName);

    public override void Init()
    {
        base.Init();
        m_panel = m_go.GetComponent<ChooseGunPanelCom>() ?? m_go.AddComponent<ChooseGunPanelCom>();
        m_panel.Bind();
        RefreshCoin();
        m_panel.HomeBtn.OnClick.AddListener(OnClickHome);
        m_panel.ChooseBtn.OnClick.AddListener(() => Tapped(OnClickChoose));
        m_panel.UnlockBtn.OnClick.AddListener(() => Tapped(OnClickUnlock));
        m_panel.LeftBtn.OnClick.AddListener(() => Step(s => s.MoveBefore()));
        m_panel.RightBtn.OnClick.AddListener(() => Step(s => s.MoveNext()));
        coinListener = OnCoinChange;
        EvtDispatcher.AddListener(Events.OnCoinChange, coinListener);
    }

    public override void Close()
    {
        if (coinListener != null)
        {
            EvtDispatcher.RemoveListener(Events.OnCoinChange, coinListener);
            coinListener = null;
        }
        base.Close();
    }

    public void RefreshCoin() => m_panel.CoinTxt.Value = StringUtils.GetNumStr(DataStatic.player.GetCoin());

    public void SetGunInfo(int index)
    {
        ScreenNodes.Node<GunStatsCom>(m_go.Transform, GunStatsCom.NodeName).Show(index);
        if (GunTable.Find(index) is { } gun)
        {
            GameText.Show(m_panel.GunNameTxt, gun.Name);
        }
        else
        {
            GameText.Bind(m_panel.GunNameTxt, UnknownGunName);
        }
    }

    /// <summary>Shows or hides each arrow, touching only those whose state differs.</summary>
    public void SetScrollerBtn(bool left, bool right)
    {
        SetActive(m_panel.LeftBtn.GameObject, left);
        SetActive(m_panel.RightBtn.GameObject, right);
    }

    /// <summary>The price group is shown exactly when <paramref name="open"/>.</summary>
    public void Show(bool open, int price)
    {
        SetActive(m_panel.CoinPrice, open);
        m_panel.PriceTxt.Value = StringUtils.GetNumStr(price);
    }

    public void ShowCur()
    {
        ShowOnly(m_panel.CurBtn);
        isShowCoinLimit = false;
    }

    public void ShowChoose(Character gun)
    {
        curGun = gun;
        ShowOnly(m_panel.ChooseBtn.GameObject);
        isShowCoinLimit = false;
    }

    /// <summary>The unlock button when coins and level both suffice; otherwise the lock with its reason, the level's first.</summary>
    public void ShowLimit(Character gun)
    {
        curGun = gun;
        if (CanAfford(gun) && !gun.IsLevelLimit)
        {
            ShowOnly(m_panel.UnlockBtn.GameObject);
            isShowCoinLimit = false;
            return;
        }
        ShowOnly(m_panel.LimitBtn);
        if (gun.IsLevelLimit)
        {
            GameText.Bind(m_panel.LimitTxt, LevelLimitText, gun.levelLimit);
        }
        else
        {
            GameText.Bind(m_panel.LimitTxt, CoinLimitText);
        }
        AffordHints.RefreshShop(this);
        isShowCoinLimit = true;
    }

    public void OnClickChoose()
    {
        if (curGun == null)
        {
            return;
        }
        DataStatic.player.SetSelectGun(curGun.GunIndex);
        ShowOnly(m_panel.CurBtn);
    }

    /// <summary>Buys the centred gun and selects it at once; with too few coins nothing happens.</summary>
    public void OnClickUnlock()
    {
        if (curGun == null || !CanAfford(curGun))
        {
            return;
        }
        PlayerModel player = DataStatic.player;
        player.SetCoin(player.GetCoin() - curGun.price, false, Vector3.Zero);
        player.AddUnlockGuns(curGun.GunIndex);
        player.SetSelectGun(curGun.GunIndex);
        Show(false, 0);
        ShowOnly(m_panel.CurBtn);
        isShowCoinLimit = false;
        Log.Info($"Gun shop: gun {curGun.GunIndex} bought and selected");
        GameAudioManager.inst?.PlayUnlock();
    }

    void OnCoinChange(object[] args)
    {
        RefreshCoin();
        if (isShowCoinLimit && curGun != null && CanAfford(curGun) && !curGun.IsLevelLimit)
        {
            ShowOnly(m_panel.UnlockBtn.GameObject);
            isShowCoinLimit = false;
        }
    }

    // The shop closes once: a second press while the scene unloads would unload it twice.
    void OnClickHome()
    {
        PanelSupport.Tap();
        if (closing)
        {
            return;
        }
        closing = true;
        EvtDispatcher.Trigger(Events.OnCloseChooseGun);
    }

    static bool CanAfford(Character gun) => DataStatic.player.GetCoin() >= gun.price;

    void ShowOnly(GameObject shown)
    {
        SetActive(m_panel.CurBtn, shown == m_panel.CurBtn);
        SetActive(m_panel.ChooseBtn.GameObject, shown == m_panel.ChooseBtn.GameObject);
        SetActive(m_panel.UnlockBtn.GameObject, shown == m_panel.UnlockBtn.GameObject);
        SetActive(m_panel.LimitBtn, shown == m_panel.LimitBtn);
    }

    static void SetActive(GameObject go, bool on)
    {
        if (go.ActiveSelf != on)
        {
            go.SetActive(on);
        }
    }

    static void Tapped(Action action)
    {
        PanelSupport.Tap();
        action();
    }

    static void Step(Action<CharacterScroller> move)
    {
        CharacterScroller? scroller = EngineObject.FindObjectOfType<CharacterScroller>();
        if (scroller != null && scroller.CanMoveByBtn)
        {
            move(scroller);
        }
    }
}
