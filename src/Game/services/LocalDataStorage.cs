namespace IdleRange.Game.Services;

/// <summary>Stored flags of the installation that live outside the saved records.</summary>
public static class LocalDataStorage
{
    public const string NewGamerKey = "TORVENNewGamer";

    /// <summary>True exactly once per installation: the first call counts the launch and answers true.</summary>
    public static bool IsGameNewer()
    {
        int launches = Prefs.GetInt(NewGamerKey, 0);
        if (launches > 0)
        {
            return false;
        }
        Prefs.SetInt(NewGamerKey, launches + 1);
        return true;
    }
}
