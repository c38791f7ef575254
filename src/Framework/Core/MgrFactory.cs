namespace TORVENFramework;

/// <summary>
/// Builders of the chain's managers whose classes live in the game layer or later modules, set by
/// the game before <see cref="Mgr.Init"/>. A null builder keeps its manager off the chain; the
/// builders belong to the run.
/// </summary>
public static class MgrFactory
{
    static State S => RunScope.Get<State>();

    /// <summary>Fifth on the chain, built with the load manager; the framework's own store unless the game sets its own.</summary>
    public static Func<ILoadManager, ISaveManager>? Save { get => S.Save; set => S.Save = value; }

    /// <summary>Eighth on the chain, built with the asset manager, the cache manager and the UI kind.</summary>
    public static Func<IAssetManager, ICacheManager, eUIType, IMgr>? UI { get => S.UI; set => S.UI = value; }

    /// <summary>Eleventh on the chain, built with the asset manager and the save store.</summary>
    public static Func<IAssetManager, ISaveManager?, IMgr>? Audio { get => S.Audio; set => S.Audio = value; }

    /// <summary>Twelfth on the chain.</summary>
    public static Func<AnalyticsManager>? Analytics { get => S.Analytics; set => S.Analytics = value; }

    /// <summary>
    /// The language the player chose in the game's settings, read by the localization manager at
    /// start (after the command line, before the desktop's); null, or a null answer, means none.
    /// </summary>
    public static Func<IdleRange.Engine.SystemLanguage?>? SavedLanguage { get => S.SavedLanguage; set => S.SavedLanguage = value; }

    /// <summary>The advert manager, created early by <see cref="Mgr.PreLoadADManager"/> and kept off the chain.</summary>
    public static Func<IMgr>? AD { get => S.AD; set => S.AD = value; }

    // The run's builders.
    sealed class State
    {
        public Func<ILoadManager, ISaveManager>? Save = load => new SaveManager(load);
        public Func<IAssetManager, ICacheManager, eUIType, IMgr>? UI;
        public Func<IAssetManager, ISaveManager?, IMgr>? Audio;
        public Func<AnalyticsManager>? Analytics;
        public Func<SystemLanguage?>? SavedLanguage;
        public Func<IMgr>? AD;
    }
}
