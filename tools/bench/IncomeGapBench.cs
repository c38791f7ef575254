/*
 * Plays the game scene in process, one strategy after another, and measures the stretches without
 * kill income. RunOne sets up a fresh host and steps it a simulated second at a time: within the
 * second it watches the front target change and lets Tally judge the one that went, then it
 * compares coins, and only then does Act claim a level and spend. The game keeps its state in
 * statics such as DataStatic and S2.inst, so strategies can't run side by side, and RunOne clears
 * these at its end.
 */
using System.Numerics;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;

namespace IdleRange.Bench;

/// <summary>
/// Long headless runs of the game scene "S2" under several play strategies, from a fresh level-3
/// player, watching how long income ever stops. Reports the level reached, kills, bosses, walk-offs
/// and the longest stretch with no kill income.
/// </summary>
public static class IncomeGapBench
{
    const int FrameRate = 30;
    const string Key = "IdleRangeBenchKey-0123456789abcd";

    /// <summary>
    /// "idle" has no case of its own in Act and relies on the default that buys nothing, so a new
    /// name added only here would play like it.
    /// </summary>
    static readonly string[] strategies = { "idle", "damage", "upgrades", "guns" };

    public static int Run(string[] args)
    {
        // The gun fires by itself from level 3 (below it only touches fire). Once per simulated
        // second a strategy claims a level when it can and spends: idle buys nothing, damage buys
        // damage only, upgrades the cheapest of the three, guns the same after first buying the
        // next gun the level and coins allow. --hours H (default 3), --strategy NAME (default all),
        // --seed N.
        double hours = Option(args, "--hours", 3);
        int seed = (int)Option(args, "--seed", 1);
        // Without a value after it, --strategy is ignored and the whole list runs.
        int at = Array.IndexOf(args, "--strategy");
        string[] chosen = at >= 0 && at + 1 < args.Length ? new[] { args[at + 1] } : strategies;
        Console.WriteLine($"income-gaps: {hours:0.#} h of game time per strategy at {FrameRate} fps, seed {seed}");
        foreach (string strategy in chosen)
        {
            if (Array.IndexOf(strategies, strategy) < 0)
            {
                Console.WriteLine("unknown strategy " + strategy + "; strategies: " + string.Join(", ", strategies));
                return 1;
            }
            RunOne(strategy, hours, seed);
        }
        return 0;
    }

    static void RunOne(string strategy, double hours, int seed)
    {
        long started = Stopwatch.GetTimestamp();
        using var host = new HeadlessHost(frameRate: FrameRate);
        // Each strategy starts from the same seed, so runs begin alike and part through what the
        // strategy does.
        Rng.InitState(seed);
        GameContent.RegisterAll();
        HeadlessGame.LoadRecords(Key);
        DataStatic.tutorial.SetFinishStartTutorial(true);
        AppStatic.BoosTimer = Enemy.BossEvery;
        PlayerModel player = DataStatic.player;
        player.SetLevel(3);
        host.Loop.Scenes.LoadAsync(SceneNames.Game);
        // The scene loads asynchronously; these frames let it finish before S2.inst is read.
        host.StepFrames(3);
        S2 s2 = S2.inst ?? throw new InvalidOperationException("S2 did not load");

        var tally = new Tally();
        // Zero makes the wait for the first income count as a gap from the start of the run.
        double lastIncome = 0;
        double longestGap = 0;
        int longestGapLevel = 0;
        int gapsOverMinute = 0;
        Enemy? front = s2.enemys[0];
        int seconds = (int)(hours * 3600);
        for (int t = 1; t <= seconds; t++)
        {
            BigInteger before = player.GetCoin();
            for (int i = 0; i < FrameRate; i++)
            {
                host.StepFrames(1);
                // Checked each frame, since several targets may pass in a second. While the list
                // is empty the old front is kept, so its end is counted once, when a successor
                // appears.
                if (s2.enemys.Count > 0 && !ReferenceEquals(s2.enemys[0], front))
                {
                    tally.Count(front);
                    front = s2.enemys[0];
                    tally.Meet(front);
                }
            }
            // Coins are compared before Act runs, and the next reading comes after it, so neither
            // level rewards nor purchases touch the measure.
            if (player.GetCoin() > before)
            {
                // Whole seconds between two seconds with income: income at 10 and next at 75 is a
                // gap of 65, which also counts as over a minute. Steady income gives 1.
                double gap = t - lastIncome;
                if (gap > longestGap)
                {
                    longestGap = gap;
                    longestGapLevel = player.GetLevel();
                }
                if (gap > 60)
                {
                    gapsOverMinute++;
                }
                lastIncome = t;
            }
            Act(strategy, player);
        }
        // The loop measures a gap only when income returns, so a stop that lasts to the end is
        // added here: last income at 5,000 s of 10,800 leaves 5,800.
        double openGap = seconds - lastIncome;
        if (openGap > longestGap)
        {
            longestGap = openGap;
            longestGapLevel = player.GetLevel();
        }
        double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Console.WriteLine($"  {strategy,-8} level {player.GetLevel(),3}, gun {player.GetSelectGun(),4}, {tally.Kills,6} kills, " +
            $"bosses {tally.Bosses} met / {tally.BossesBeaten} beaten / {tally.BossesLeft} walked off, {tally.OrdinaryLeft} ordinary walked off ({tally.HalfDoneLeft} of them past half their hit points); " +
            $"longest stop in income {longestGap:0} s (at level {longestGapLevel}), {gapsOverMinute} stops over 60 s; {wall:0} s wall time");
        // A scene left in the static would satisfy the next strategy's check that S2 has loaded,
        // even if its own had not.
        S2.inst = null;
        DataStatic.Dispose();
    }

    // One second's decisions of a strategy: claim a level, then spend.
    static void Act(string strategy, PlayerModel p)
    {
        // At most one level is claimed per simulated second, and the counter returns to zero, so
        // seconds beyond the need are not carried over.
        if (p.GetLevelUpSec() >= p.GetNextLevelupSec())
        {
            p.SetCoin(p.GetCoin() + p.GetLevelupCoin(), false, Vector3.Zero);
            p.SetLevelUpSec(0);
            p.SetLevel(p.GetLevel() + 1);
        }
        if (strategy == "guns")
        {
            // The gun comes first, while the coins are still there; the upgrades below would spend
            // them.
            BuyNextGun(p);
        }
        // Spending ends at the first refused purchase; the cap of 50 bounds the second when coins
        // far exceed the costs. Costs are read again on each pass.
        for (int i = 0; i < 50; i++)
        {
            bool bought = strategy switch
            {
                "damage" => Buy(p, p.GetDamageLvlUpCost(), () => p.SetDamageLvl(p.GetDamageLvl() + 1)),
                "upgrades" or "guns" => BuyCheapest(p),
                _ => false,
            };
            if (!bought)
            {
                break;
            }
        }
    }

    static bool BuyCheapest(PlayerModel p)
    {
        // Ties go to damage, then profit. With profit 10, damage 10 and exp 8, damage fails
        // against exp, profit fails too, and exp is bought. If the cheapest can't be paid, neither
        // can the others, so the false from Buy rightly ends the spending.
        BigInteger profit = p.GetProfitLvlUpCost(), damage = p.GetDamageLvlUpCost(), exp = p.GetExpLvlUpCost();
        if (damage <= profit && damage <= exp)
        {
            return Buy(p, damage, () => p.SetDamageLvl(p.GetDamageLvl() + 1));
        }
        return profit <= exp
            ? Buy(p, profit, () => p.SetProfitLvl(p.GetProfitLvl() + 1))
            : Buy(p, exp, () => p.SetExpLvl(p.GetExpLvl() + 1));
    }

    /// <summary>
    /// Takes the cost read before the raise, so a level is charged at its old price. Coins equal to
    /// the cost are enough; with fewer, nothing changes and the result is false.
    /// </summary>
    static bool Buy(PlayerModel p, BigInteger cost, Action raise)
    {
        if (p.GetCoin() < cost)
        {
            return false;
        }
        p.SetCoin(p.GetCoin() - cost, false, Vector3.Zero);
        raise();
        return true;
    }

    static void BuyNextGun(PlayerModel p)
    {
        GunRow? current = GunTable.Find(p.GetSelectGun());
        // Relies on Place being the row's index in GunTable.All. A selected gun without a row
        // starts the search at the first gun.
        int next = current == null ? 0 : current.Place + 1;
        if (next >= GunTable.All.Count)
        {
            return;
        }
        GunRow row = GunTable.All[next];
        // Waits until both level and coins allow this row; it never skips ahead to a later gun,
        // and buys one at most per call.
        if (p.GetLevel() < row.LevelLimit || p.GetCoin() < row.Price)
        {
            return;
        }
        p.SetCoin(p.GetCoin() - row.Price, false, Vector3.Zero);
        p.AddUnlockGuns(row.GunIndex);
        p.SetSelectGun(row.GunIndex);
    }

    /// <summary>
    /// A missing name, a missing value and one that isn't a number all give the fallback.
    /// </summary>
    static double Option(string[] args, string name, double fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out double v) ? v : fallback;
    }

    // How the targets that held the front ended.
    sealed class Tally
    {
        /// <summary>
        /// Kills covers bosses and ordinary targets alike, so BossesBeaten is a part of it and not
        /// an addition.
        /// </summary>
        public int Kills, Bosses, BossesBeaten, BossesLeft, OrdinaryLeft, HalfDoneLeft;

        public void Meet(Enemy? e)
        {
            if (e != null && e.isBoss)
            {
                Bosses++;
            }
        }

        public void Count(Enemy? gone)
        {
            if (gone == null)
            {
                return;
            }
            // Read after the target has lost the front: still marked as leaving, it walked off;
            // otherwise it counts as killed.
            bool left = gone.isLeaving;
            Kills += left ? 0 : 1;
            if (gone.isBoss)
            {
                BossesBeaten += left ? 0 : 1;
                BossesLeft += left ? 1 : 0;
            }
            else
            {
                OrdinaryLeft += left ? 1 : 0;
                // Half is included: a target that leaves with 50 of 100 hit points counts, one
                // with 60 does not.
                HalfDoneLeft += left && gone.hp <= gone.maxHp / 2 ? 1 : 0;
            }
        }
    }
}
