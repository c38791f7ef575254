namespace IdleRange.Game.Model;

/// <summary>
/// The player's progress, whose field names and order are the stored format: never rename or
/// reorder them. Text and list fields start null so that a merge can tell members missing from
/// stored JSON.
/// </summary>
public sealed class PlayerInfo : BaseSaveInfo
{
    /// <summary>Stored and never read; coins live in <see cref="coinStr"/>.</summary>
    public int coin;

    /// <summary>Stored and never read.</summary>
    public int gem;

    /// <summary>Coins owned, decimal text of a big integer.</summary>
    [StoredFigure(StoredFigureKind.WholeNumber)]
    public string coinStr = null!;
    public int profitLvl;
    public int damageLvl;
    public int expLvl;
    public int Level;
    public int ChooseCamera;

    /// <summary>Stored and not used by the game.</summary>
    public int curEnemyCount;

    /// <summary>Experience gathered toward the next level, decimal text of a big integer.</summary>
    [StoredFigure(StoredFigureKind.WholeNumber)]
    public string secToNextLevel = null!;
    [StoredFigure(StoredFigureKind.Date)]
    public string doubleRevenueEndTime = null!;
    [StoredFigure(StoredFigureKind.Date)]
    public string tribleDamageEndTime = null!;
    [StoredFigure(StoredFigureKind.Date)]
    public string disableSkillEndTime = null!;
    public bool hasBoughtNoAds;

    /// <summary>True once the game has been entered at least once.</summary>
    public bool isFirstEnterGame;
    public int SelectGun;

    /// <summary>Indexes of unlocked guns, in unlock order.</summary>
    public List<int> UnlockGuns = null!;

    /// <summary>Every buff's end time is the creation time, so all start expired.</summary>
    public override void InitDefault()
    {
        string now = TimeUtils.GetDateTimeStr();
        coin = 0;
        gem = 0;
        coinStr = "0";
        profitLvl = 1;
        damageLvl = 1;
        expLvl = 1;
        Level = 1;
        ChooseCamera = 0;
        curEnemyCount = 0;
        secToNextLevel = "0";
        doubleRevenueEndTime = now;
        tribleDamageEndTime = now;
        disableSkillEndTime = now;
        hasBoughtNoAds = false;
        isFirstEnterGame = false;
        SelectGun = 0;
        UnlockGuns = new List<int> { 0 };
    }
}
