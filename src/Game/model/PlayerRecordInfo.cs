namespace IdleRange.Game.Model;

/// <summary>
/// Dates and counters of the player, whose field names and order are the stored format: never
/// rename or reorder them. Text and list fields start null so that a merge can tell members missing
/// from stored JSON.
/// </summary>
public sealed class PlayerRecordInfo : BaseSaveInfo
{
    [StoredFigure(StoredFigureKind.Date)]
    public string installGameDate = null!;
    [StoredFigure(StoredFigureKind.Date)]
    public string lastLeaveGameDate = null!;

    /// <summary>Empty means never.</summary>
    [StoredFigure(StoredFigureKind.DateOrEmpty)]
    public string lastSignupDate = null!;
    [StoredFigure(StoredFigureKind.Date)]
    public string lastRatingPopupDateStr = null!;
    public bool hasRateUsOrRefuseThrice;
    public int RateUsShowTime;
    public int signupDays;

    /// <summary>Stored and not used by the game.</summary>
    public List<int> tutorialRecord = null!;

    /// <summary>Reference date of the daily rewarded-video count: the day of the last counted watch.</summary>
    [StoredFigure(StoredFigureKind.Date)]
    public string lastWatchADTime = null!;
    public int rewardVideoWatchedNum;
    public int watchVideoNumToday;

    public override void InitDefault()
    {
        string now = TimeUtils.GetDateTimeStr();
        installGameDate = now;
        lastLeaveGameDate = now;
        lastSignupDate = "";
        lastRatingPopupDateStr = now;
        hasRateUsOrRefuseThrice = false;
        RateUsShowTime = 0;
        signupDays = 0;
        tutorialRecord = new List<int>();
        lastWatchADTime = now;
        rewardVideoWatchedNum = 0;
        watchVideoNumToday = 0;
    }
}
