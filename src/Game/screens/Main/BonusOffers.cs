using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>The schedule of the two pop-up bonuses on game time, and the shot-speed buff's time label.</summary>
internal sealed class BonusOffers
{
    readonly GamePanelCom view;

    public BonusOffers(GamePanelCom view) => this.view = view;

    public float lastShowSpeedBuffBonusTime;
    public float lastShowVipBonusTime;

    /// <summary>Offers each bonus whose gap has passed since it was last offered, while a video can play.</summary>
    public void Refresh()
    {
        float now = Time.Seconds;
        if (now - lastShowSpeedBuffBonusTime > GamePanel.ShotSpeedBonusGap && DataStatic.playerRecord.CanPlayVideo())
        {
            Show(eBonusType.ShotSpeed);
            lastShowSpeedBuffBonusTime = now;
        }
        if (now - lastShowVipBonusTime > GamePanel.VipBonusGap && DataStatic.playerRecord.CanPlayVideo())
        {
            Show(eBonusType.Vip);
            lastShowVipBonusTime = now;
        }
    }

    /// <summary>Brings the bonus button up (again) with a fresh countdown.</summary>
    public void Show(eBonusType type)
    {
        BonusBtnCom com;
        Events evt;
        switch (type)
        {
            case eBonusType.ShotSpeed:
                (com, evt) = (view.ShotSpeedBuffCom, Events.OnAddShotSpeedBuff);
                break;
            case eBonusType.Vip:
                (com, evt) = (view.VipBuffCom, Events.OnAddVipBuff);
                break;
            default:
                return;
        }
        com.GameObject.SetActive(false);
        com.SetDuration(GamePanel.BonusSeconds);
        EvtDispatcher.Trigger(evt);
        com.GameObject.SetActive(true);
    }

    public void RefreshShotBuffTime()
    {
        double remaining = Math.Max(0, (ShotBuffEnd() - TimeUtils.Now).TotalSeconds);
        Text text = view.ShotSpeedBuffTimeTxt;
        ActiveToggle.Set(text.GameObject, remaining > 0);
        GameText.Bind(text, GamePanel.ShotBuffKey, TimeUtils.GetTimeStrExact((float)remaining, false));
    }

    // A damaged end time counts as over, so the label simply stays hidden.
    static DateTime ShotBuffEnd()
    {
        try
        {
            return TimeUtils.GetDateTime(AppStatic.shotBuffEndTime);
        }
        catch (FormatException)
        {
            return DateTime.MinValue;
        }
    }
}
