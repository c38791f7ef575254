namespace IdleRange.Game.Model;

/// <summary>
/// The player's progress and economy over the saved <see cref="PlayerInfo"/>: every setter changes
/// the record in place, saves it at once and publishes the change the screens show.
/// </summary>
public sealed partial class PlayerModel
{
    static State S => RunScope.Get<State>();

    public PlayerInfo info = null!;

    // Text that is not a whole number reads as 0, so a damaged field never stops a screen.
    static readonly Func<string, BigInteger> parseBig = text =>
        BigInteger.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out BigInteger v) ? v : BigInteger.Zero;

    TextCache<BigInteger> coinCache;
    TextCache<BigInteger> levelUpSecCache;

    /// <summary>Sends a named analytics event; by default to the chain's analytics manager, once it exists.</summary>
    public static Action<string> AnalyticsEvent { get => S.AnalyticsEvent; set => S.AnalyticsEvent = value; }

    public static PlayerModel GetPlayer(PlayerInfo p)
    {
        var model = new PlayerModel();
        model.Init(p);
        return model;
    }

    public void Init(PlayerInfo p) => info = p;

    /// <summary>Saves the record, and with it the seconds each buff has left, which a clock moved before the next start cannot change.</summary>
    public void Save()
    {
        DataStatic.saveMgr.Save(info);
        if (DataStatic.clockInfo is { } clock && StoredTimes.RecordLeft(info, clock, TimeUtils.Now))
        {
            DataStatic.saveMgr.Save(clock);
        }
    }

    public BigInteger GetCoin() => coinCache.Get(info.coinStr, parseBig);

    public void SetCoin(BigInteger coin, bool needAnim, Vector3 pos)
    {
        info.coinStr = coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        coinCache.Set(info.coinStr, coin);
        Save();
        CoinChange.Raise(coin, needAnim, pos);
    }

    public int GetProfitLvl() => info.profitLvl;

    public int GetDamageLvl() => info.damageLvl;

    public int GetExpLvl() => info.expLvl;

    public void SetProfitLvl(int lvl)
    {
        info.profitLvl = lvl;
        EvtDispatcher.Trigger(Events.OnProfitLevelUp);
        Save();
    }

    public void SetDamageLvl(int lvl)
    {
        info.damageLvl = lvl;
        EvtDispatcher.Trigger(Events.OnDamageLevelUp);
        Save();
    }

    public void SetExpLvl(int lvl)
    {
        info.expLvl = lvl;
        EvtDispatcher.Trigger(Events.OnExpLevelUp);
        Save();
    }

    public int GetLevel() => info.Level;

    public void SetLevel(int level)
    {
        info.Level = level;
        EvtDispatcher.Trigger(Events.OnLevelUp);
        Save();
    }

    /// <summary>Experience gathered toward the next level.</summary>
    public BigInteger GetLevelUpSec() => levelUpSecCache.Get(info.secToNextLevel, parseBig);

    /// <summary>Stores, publishes and saves only a changed value.</summary>
    public void SetLevelUpSec(BigInteger v)
    {
        string text = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (text == info.secToNextLevel)
        {
            return;
        }
        info.secToNextLevel = text;
        levelUpSecCache.Set(text, v);
        EvtDispatcher.Trigger(Events.OnLevelExpChange);
        Save();
    }

    public int GetChooseCamera() => info.ChooseCamera;

    public void SetChooseCamera(int index)
    {
        info.ChooseCamera = index;
        Save();
    }

    public int GetSelectGun() => info.SelectGun;

    /// <summary>Selects an unlocked gun; a locked one changes nothing.</summary>
    public void SetSelectGun(int index)
    {
        if (!HasUnlockGun(index))
        {
            return;
        }
        info.SelectGun = index;
        Save();
        EvtDispatcher.Trigger(Events.OnSelectGun);
    }

    /// <summary>The live list, in unlock order.</summary>
    public List<int> GetUnlockGuns() => info.UnlockGuns;

    public bool HasUnlockGun(int index) => info.UnlockGuns.Contains(index);

    public void AddUnlockGuns(int index)
    {
        if (!HasUnlockGun(index))
        {
            info.UnlockGuns.Add(index);
            Save();
        }
    }

    /// <summary>True once the game has been entered before.</summary>
    public bool GetIsFirstEnterGame() => info.isFirstEnterGame;

    public void SetNotFirstEnterGame()
    {
        info.isFirstEnterGame = true;
        AnalyticsEvent("firstopen");
        Save();
    }

    // The run's analytics hook.
    sealed class State
    {
        /// <summary>Sends a named analytics event; by default to the chain's analytics manager, once it exists.</summary>
        public Action<string> AnalyticsEvent = static name => Mgr.analyMgr?.Event(name);
    }
}
