using System.Numerics;
using IdleRange.Balance.Profiles;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using IdleRange.Game.Services;
using TORVENFramework;

namespace IdleRange.Balance.Sim;

/// <summary>
/// Watches a run through the game's own events (coins by source, purchases, levels, guns, the front
/// target's damage and healing, bosses, adverts) and samples the state into a time series.
/// Listeners are attached again after every restart, which clears them.
/// </summary>
public sealed class RunRecorder
{
    public const string BossArrived = "boss";
    public const string BossKilled = "boss-killed";
    public const string BossLeft = "boss-left";
    public const string TargetLeft = "target-left";

    readonly CalendarClock clock;
    readonly Spending spending;
    readonly List<Sample> samples = new();
    readonly List<RunEvent> events = new();
    readonly double[] income = new double[4];
    BigInteger lastCoins;
    Enemy? front;
    float frontHp;
    int watched = -1;
    int kills;
    int owned;
    int walkOffs;

    // The front target's stint: when it came to the front (seconds of play), what it was dealt and what it healed.
    double frontSince;
    double frontDamage;
    double frontHeal;
    float frontLow;
    double frontLowAt;
    double frontHitAt;

    // The window since the last sample.
    int windowKills;
    double windowDamage;
    double windowPlainDamage;
    double windowHeal;
    double windowKillIncome;
    double windowStart;
    double lastKillAt;

    public RunRecorder(CalendarClock clock, Spending? spending = null)
    {
        this.clock = clock;
        this.spending = spending ?? new Spending();
    }

    /// <summary>The words of a damage upgrade's event when every ordinary target in the line fell to one hit before it.</summary>
    public const string OneHitAlready = "every ordinary target in the line fell to one hit already";

    public IReadOnlyList<Sample> Samples => samples;

    public IReadOnlyList<RunEvent> Events => events;

    public double Hours => clock.Elapsed / 3600;

    public int Kills => kills;

    /// <summary>Targets (bosses included) that left the front unbeaten so far.</summary>
    public int WalkOffs => walkOffs;

    /// <summary>Seconds of play (time the player was there) so far; the simulation adds each present frame.</summary>
    public double PlaySeconds { get; set; }

    /// <summary>Seconds of play since the last kill (or since the run began).</summary>
    public double SecondsSinceKill => PlaySeconds - lastKillAt;

    /// <summary>Coins per second from kills over the last sample window, or 0 before the first.</summary>
    public double KillIncomePerSecond { get; private set; }

    public Enemy? Front => front;

    /// <summary>Called once the game's models are loaded in a (new) session.</summary>
    public void Attach()
    {
        lastCoins = DataStatic.player.GetCoin();
        watched = DataStatic.playerRecord.info.rewardVideoWatchedNum;
        front = S2.inst is { } s2 && s2.enemys.Count > 0 ? s2.enemys[0] : null;
        frontHp = front?.hp ?? 0;
        StartStint();
        EvtDispatcher.AddListener(TORVENFramework.Events.OnCoinChange, OnCoinChange);
        EvtDispatcher.AddListener(TORVENFramework.Events.OnShowDamage, OnShowDamage);
        EvtDispatcher.AddListener(TORVENFramework.Events.OnEnemyChange, OnEnemyChange);
        EvtDispatcher.AddListener(TORVENFramework.Events.OnLevelUp, _ => Add("claim", $"level {DataStatic.player.GetLevel()}"));
        EvtDispatcher.AddListener(TORVENFramework.Events.OnProfitLevelUp, _ => Add("buy", $"profit {DataStatic.player.GetProfitLvl()}"));
        EvtDispatcher.AddListener(TORVENFramework.Events.OnDamageLevelUp, _ => Add("buy", $"damage {DataStatic.player.GetDamageLvl()}, {HitsGained()}"));
        EvtDispatcher.AddListener(TORVENFramework.Events.OnExpLevelUp, _ => Add("buy", $"exp {DataStatic.player.GetExpLvl()}"));
        owned = DataStatic.player.GetUnlockGuns().Count;
        EvtDispatcher.AddListener(TORVENFramework.Events.OnSelectGun, _ => OnSelectGun());
    }

    public void Add(string kind, string detail) => events.Add(new RunEvent(Hours, PlaySeconds / 3600, clock.Now, kind, detail));

    /// <summary>Notes adverts watched since the last call (the game counts each delivered reward).</summary>
    public void Poll()
    {
        int now = DataStatic.playerRecord.info.rewardVideoWatchedNum;
        while (watched >= 0 && watched < now)
        {
            watched++;
            int code = GameADManager.inst?.sceneId ?? 0;
            Add("advert", $"placement {code}, {DataStatic.playerRecord.GetTodayWatchRewardADTime()} today");
        }
        watched = now;
    }

    void OnCoinChange(object[] args)
    {
        var coins = (BigInteger)args[0];
        bool flown = (bool)args[1];
        double delta = (double)(coins - lastCoins);
        lastCoins = coins;
        if (delta <= 0)
        {
            return;
        }
        if (!flown)
        {
            kills++;
            windowKills++;
            windowKillIncome += delta;
            lastKillAt = PlaySeconds;
            // Under double revenue a kill pays twice: the second half is the advert's that bought the buff.
            double plainKill = delta / Math.Max(1f, DataStatic.player.GetEarnSpd());
            income[(int)IncomeSource.Kills] += plainKill;
            income[(int)IncomeSource.Adverts] += delta - plainKill;
            return;
        }
        IUIManager? ui = Mgr.uiMgr as IUIManager;
        if (ui?.Get<LevelUpPanel>() is { } levelUp)
        {
            Split(IncomeSource.Claims, delta, levelUp.isWatchVideo && GameADManager.inst != null && DataStatic.tutorial.HasFinishTwoTutorial());
        }
        else if (ui?.Get<OfflinePanel>() is { } offline)
        {
            Split(IncomeSource.Offline, delta, offline.isWatchVideo);
        }
        else
        {
            income[(int)IncomeSource.Adverts] += delta;
        }
    }

    // A reward tripled by an advert: the plain third is the source's, the rest the advert's.
    void Split(IncomeSource source, double delta, bool tripled)
    {
        double plain = tripled ? delta / 3 : delta;
        income[(int)source] += plain;
        income[(int)IncomeSource.Adverts] += delta - plain;
    }

    void OnSelectGun()
    {
        int now = DataStatic.player.GetUnlockGuns().Count;
        int gun = DataStatic.player.GetSelectGun();
        Add("gun", now > owned ? $"bought {gun}" : $"selected {gun}");
        owned = now;
    }

    void OnShowDamage(object[] args)
    {
        float damage = (float)args[1];
        windowDamage += damage;
        windowPlainDamage += damage / Math.Max(1f, DataStatic.player.GetTribleDamageBuff());
        frontDamage += damage;
        frontHitAt = PlaySeconds;
    }

    void OnEnemyChange(object[] args)
    {
        if (args[0] is not Enemy e)
        {
            return;
        }
        if (!ReferenceEquals(e, front))
        {
            if (front != null)
            {
                EndStint(front);
            }
            front = e;
            frontHp = e.hp;
            StartStint();
            frontLow = e.hp;
            if (e.isBoss)
            {
                Add(BossArrived, $"{Colour(e)}, {e.maxHp:G3} hp");
            }
            return;
        }
        if (e.hp > frontHp)
        {
            windowHeal += e.hp - frontHp;
            frontHeal += e.hp - frontHp;
            if (HealsAFewTimes(e))
            {
                // After a heal it can make only a few times, digging back under the old low is the gun getting through, not a stall.
                frontLow = e.hp;
                frontLowAt = PlaySeconds;
            }
        }
        if (e.hp < frontLow)
        {
            frontLow = e.hp;
            frontLowAt = PlaySeconds;
        }
        frontHp = e.hp;
    }

    /// <summary>
    /// What the damage upgrade just bought changes, by the game's own numbers: how many ordinary
    /// targets in the line now fall in fewer hits, or that all already fell to one hit (then only
    /// bosses gain).
    /// </summary>
    static string HitsGained()
    {
        PlayerModel p = DataStatic.player;
        if (S2.inst is not { } scene || scene.gun is not { } gun)
        {
            return "no gun";
        }
        float buff = p.GetTribleDamageBuff();
        double before = gun.GunDamage * Formutils.GetDamage(p.GetDamageLvl() - 1, buff);
        double after = gun.GunDamage * Formutils.GetDamage(p.GetDamageLvl(), buff);
        int targets = 0;
        int fewer = 0;
        int oneHit = 0;
        foreach (Enemy e in scene.enemys)
        {
            if (e.isBoss || !IdleRange.Engine.EngineObject.Alive(e))
            {
                continue;
            }
            targets++;
            double hits = Math.Ceiling(e.maxHp / before);
            oneHit += hits <= 1 ? 1 : 0;
            fewer += Math.Ceiling(e.maxHp / after) < hits ? 1 : 0;
        }
        return targets > 0 && oneHit == targets ? OneHitAlready : $"{fewer} of {targets} ordinary targets in the line need fewer hits";
    }

    void StartStint()
    {
        frontSince = PlaySeconds;
        frontDamage = 0;
        frontHeal = 0;
        frontLow = front?.hp ?? float.MaxValue;
        frontLowAt = PlaySeconds;
        frontHitAt = double.NegativeInfinity;
    }

    // The front target gave way: killed, or walked off unbeaten (the front watch sends it away).
    void EndStint(Enemy old)
    {
        if (old.isLeaving)
        {
            walkOffs++;
            var left = new WalkOff(Colour(old), old.isBoss, old.hp, old.maxHp, PlaySeconds - frontSince, frontDamage, frontHeal,
                PlaySeconds - frontLowAt, Math.Min(PlaySeconds - frontSince, PlaySeconds - frontHitAt));
            Add(old.isBoss ? BossLeft : TargetLeft, left.ToString());
        }
        else if (old.isBoss)
        {
            Add(BossKilled, $"{Colour(old)}, {PlaySeconds - frontSince:F1} s at the front");
        }
    }

    static bool HealsAFewTimes(Enemy e) => e switch
    {
        NormalEnemy n => EnemyTable.Cube(n.type).Skill == EnemySkill.HalfResumeSelf,
        CircleEnemy c => EnemyTable.Circle(c.type).Skill == EnemySkill.HalfResumeSelf,
        _ => false,
    };

    public static string Colour(Enemy e) => e switch
    {
        NormalEnemy n => n.type.ToString(),
        CircleEnemy c => c.type.ToString(),
        _ => "?",
    };

    /// <summary>Takes a row of the time series and starts the next window.</summary>
    public void TakeSample(bool present)
    {
        PlayerModel p = DataStatic.player;
        double window = Math.Max(1e-9, clock.Elapsed - windowStart);
        KillIncomePerSecond = windowKillIncome / window;
        Enemy? f = EngineObjectAlive(front) ? front : null;
        samples.Add(new Sample
        {
            Hours = Hours,
            PlayHours = PlaySeconds / 3600,
            Calendar = clock.Now,
            Present = present,
            Level = p.GetLevel(),
            Coins = (double)p.GetCoin(),
            ProfitLvl = p.GetProfitLvl(),
            DamageLvl = p.GetDamageLvl(),
            ExpLvl = p.GetExpLvl(),
            Gun = p.GetSelectGun(),
            GunsOwned = p.GetUnlockGuns().Count,
            KillsPerSecond = windowKills / window,
            IncomeKills = income[(int)IncomeSource.Kills],
            IncomeClaims = income[(int)IncomeSource.Claims],
            IncomeOffline = income[(int)IncomeSource.Offline],
            IncomeAdverts = income[(int)IncomeSource.Adverts],
            AdvertsToday = DataStatic.playerRecord.GetTodayWatchRewardADTime(),
            AdvertsTotal = DataStatic.playerRecord.info.rewardVideoWatchedNum,
            FrontColour = f != null ? Colour(f) : "",
            FrontIsBoss = f?.isBoss ?? false,
            FrontMaxHp = f?.maxHp ?? 0,
            DamagePerSecond = windowDamage / window,
            PlainDamagePerSecond = windowPlainDamage / window,
            HealPerSecond = windowHeal / window,
            CheapestPrice = (double)Purchases.CheapestNext(p, spending),
            IncomePerSecond = KillIncomePerSecond,
            WalkOffs = walkOffs,
        });
        windowStart = clock.Elapsed;
        windowKills = 0;
        windowDamage = 0;
        windowPlainDamage = 0;
        windowHeal = 0;
        windowKillIncome = 0;
    }

    /// <summary>Counts the stuck time again from now (after a restart).</summary>
    public void ResetKillTimer() => lastKillAt = PlaySeconds;

    /// <summary>Starts a fresh window without a row (after an absence, whose time is not play).</summary>
    public void SkipWindow()
    {
        windowStart = clock.Elapsed;
        windowKills = 0;
        windowDamage = 0;
        windowPlainDamage = 0;
        windowHeal = 0;
        windowKillIncome = 0;
    }

    static bool EngineObjectAlive(Enemy? e) => IdleRange.Engine.EngineObject.Alive(e);
}
