namespace TORVENFramework;

/// <summary>
/// The global event identifiers carried by <see cref="EvtDispatcher"/>. Each has a fixed payload
/// layout; events without data are sent with an empty array, never null.
/// </summary>
public enum Events
{
    None,
    RecordEvent,
    OnSceneInit,
    OnAppPause,
    OnAppAwake,
    OnAppQuit,
    OnMeshChange,
    OnTouchStart,
    OnTouch,
    OnTouchEnd,
    OnTutorial,
    OnTutorialFinish,
    OnClickTutorialSkip,
    OnClickLevelupBtn,
    OnClickLevelRewardBtn,
    OnAddShotSpeedBuff,
    OnClickShotSpeedBuff,
    OnGetShotSpeedBuff,
    OnAddVipBuff,
    OnClickVipBuff,

    /// <summary>[0] BigInteger: the coin reward.</summary>
    OnGetVipBuff,
    OnGametart,

    /// <summary>[0] BigInteger: the new coin total; [1] bool: animate; [2] Vector3: world position the coins came from.</summary>
    OnCoinChange,
    OnLevelUp,
    OnLevelExpChange,
    OnProfitLevelUp,
    OnDamageLevelUp,
    OnExpLevelUp,

    /// <summary>[0] the target that became the front one or whose hit points changed.</summary>
    OnEnemyChange,

    /// <summary>[0] Vector3: world point near the target; [1] float: damage dealt.</summary>
    OnShowDamage,
    OnEarnSpeedChange,
    OnTribleDamageChange,
    OnDisableSkillChange,
    OnSelectGun,
    OnOpenChooseGun,
    OnCloseChooseGun,
    OnChangeCamera,
    OnAddScore,
    OnItemNumChange,
    OnFinishRewardVideo,

    /// <summary>[0] bool: a rewarded video is ready.</summary>
    OnRewardVideoReady,

    /// <summary>One per upgrade purchase: [0] the upgrade; [1] int: levels bought; [2] BigInteger: their total price.</summary>
    OnUpgradeBought,
}
