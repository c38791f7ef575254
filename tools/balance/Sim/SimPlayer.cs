using System.Numerics;
using IdleRange.Balance.Profiles;
using IdleRange.Engine;
using IdleRange.Engine.UI;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using IdleRange.PlatformSdk.Ads.Overlay;
using TORVENFramework;

namespace IdleRange.Balance.Sim;

/// <summary>
/// The simulated player: presses what the profile would press for what the screen shows, one press
/// per decision, through the <see cref="Hand"/>. Screens on top (adverts, tutorial, rewards,
/// bonuses, the shop) come before the main screen.
/// </summary>
public sealed partial class SimPlayer
{
    /// <summary>A buff is topped up when less than this is left on it.</summary>
    public const double BuffTopUpSeconds = 300;

    /// <summary>Seconds a requested advert may take to show before the player takes the plain reward.</summary>
    public const double AdvertPatience = 6;

    readonly PlayerProfile profile;
    readonly Hand hand;
    readonly RunRecorder recorder;
    double advertAskedAt = double.NegativeInfinity;

    public SimPlayer(PlayerProfile profile, Hand hand, RunRecorder recorder)
    {
        this.profile = profile;
        this.hand = hand;
        this.recorder = recorder;
    }

    /// <summary>Seconds of play, for the player's own timers.</summary>
    public double Now { get; set; }

    static IUIManager? UI => Mgr.uiMgr as IUIManager;

    static PlayerModel Player => DataStatic.player;

    /// <summary>Takes the adverts the game offers (pop-up bonuses, tripled rewards); an advert-lover spends its day on the buffs instead.</summary>
    bool TakesOffers => profile.Adverts == AdvertPolicy.Offers && DataStatic.playerRecord.CanPlayVideo();

    bool KeepsBuffs => profile.Adverts == AdvertPolicy.DailyLimit && DataStatic.playerRecord.CanPlayVideo();

    /// <summary>Makes at most one press; true if the screen is the bare main screen (the player may shoot).</summary>
    public bool Decide()
    {
        if (hand.Busy)
        {
            return false;
        }
        if (AdOverlay.Existing is { } overlay && AdOverlay.IsFullWindowShowing)
        {
            hand.Release();
            HandleAdvert(overlay);
            return false;
        }
        IUIManager? ui = UI;
        if (ui == null || ui.Get<GamePanel>() is not { } main)
        {
            return false;
        }
        if (ui.Get<TutorialPanel>() is { } tutorial)
        {
            Press(Ready(tutorial.m_panel.SkipBtn)
                ? tutorial.m_panel.SkipBtn
                : ui.Get<LevelUpPanel>() != null ? TutorialTargets.LevelRewardButton() : TutorialTargets.LevelUpButton());
            return false;
        }
        if (ui.Get<OfflinePanel>() is { } offline)
        {
            Claim(offline.m_panel);
            return false;
        }
        if (ui.Get<LevelUpPanel>() is { } levelUp)
        {
            Claim(levelUp.m_panel);
            return false;
        }
        if (ui.Get<BonusPanel>() is { } bonus)
        {
            Press(TakesOffers && Ready(bonus.m_panel.RewardBtn) ? bonus.m_panel.RewardBtn : bonus.m_panel.CloseBtn);
            return false;
        }
        if (ui.Get<BuffTimePanel>() is { } buff)
        {
            bool topUp = KeepsBuffs && buff.GetLastSec() < BuffTopUpSeconds;
            Press(topUp && Ready(buff.m_panel.RewardBtn) ? buff.m_panel.RewardBtn : buff.m_panel.CloseBtn);
            return false;
        }
        if (ui.Get<ChooseGunPanel>() is { } shop)
        {
            Shop(shop);
            return false;
        }
        // Neither screen is ever opened on purpose; the back key closes either.
        if (ui.Get<QuitPanel>() is not null || ui.Get<SettingPanel>() is not null)
        {
            hand.Release();
            hand.PressBack();
            return false;
        }
        return MainScreen(main.m_panel);
    }

    void HandleAdvert(AdOverlay overlay)
    {
        foreach (AdView view in overlay.FullViews)
        {
            if (view.IsClosed)
            {
                continue;
            }
            bool done = view switch
            {
                RewardedVideoView v => v.IsCompleted,
                _ => true,
            };
            if (done && view.CloseButton.IsInteractable() && view.CloseButton.GameObject.ActiveInHierarchy)
            {
                hand.Click(view.CloseButton);
            }
            return;
        }
    }

    void Claim(RewardPanelCom panel)
    {
        bool tutorial = !DataStatic.tutorial.HasFinishTwoTutorial() && UI?.Get<LevelUpPanel>() != null;
        if (!tutorial && TakesOffers && Now - advertAskedAt > AdvertPatience && Ready(panel.RewardBtn))
        {
            advertAskedAt = Now;
            Press(panel.RewardBtn);
            return;
        }
        if (Now - advertAskedAt > AdvertPatience)
        {
            Press(panel.ClaimBtn);
        }
    }

    static bool Ready(Button button) => button.GameObject.ActiveInHierarchy && button.IsInteractable();

    void Press(Component? node)
    {
        if (node == null)
        {
            return;
        }
        if (hand.IsHolding)
        {
            hand.Release();
            return;
        }
        hand.Click(node);
    }
}
