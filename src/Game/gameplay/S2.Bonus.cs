using System.Collections;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

// The two short bonuses of the bonus screen: faster shooting for a minute and a lump of coins.
public sealed partial class S2
{
    public static float ShotSpeedSeconds => GameTuning.Current.ShotSpeedSeconds;

    /// <summary>The game time at which the running shot-speed bonus ends, for tests and tools.</summary>
    public double ShotSpeedEndsAt { get; private set; }

    void OnGetShotSpeedBuff(object[] args)
    {
        AppStatic.haveShotSpeedBuff = true;
        if (Alive(gun))
        {
            gun!.StartShootSpeedBuff();
        }
        if (shotSpeedRoutine != null)
        {
            StopCoroutine(shotSpeedRoutine);
            shotSpeedRoutine = null;
        }
        AppStatic.shotBuffEndTime = TimeUtils.GetDateTimeStr(TimeUtils.Now.AddSeconds(ShotSpeedSeconds));
        ShotSpeedEndsAt = Time.SecondsAsDouble + ShotSpeedSeconds;
        shotSpeedRoutine = StartCoroutine(CloseShotSpeedBuff());
    }

    IEnumerator CloseShotSpeedBuff()
    {
        yield return new WaitForSeconds(ShotSpeedSeconds);
        AppStatic.haveShotSpeedBuff = false;
        if (Alive(gun) && gun!.originFireRate > 0)
        {
            gun.fireRate = gun.originFireRate;
        }
        shotSpeedRoutine = null;
    }

    void OnGetVipBuff(object[] args)
    {
        if (!BonusReward.TryRead(args, out BonusReward bonus))
        {
            return;
        }
        PlayerModel p = DataStatic.player;
        BigInteger reward = bonus.Reward;
        DataStatic.statistics?.RecordCoins(CoinSource.Bonuses, reward);
        p.SetCoin(p.GetCoin() + reward, true, Vector3.Zero);
    }
}
