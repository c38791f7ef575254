namespace IdleRange.Game.Model;

/// <summary>
/// The achievements over the saved <see cref="AchievementInfo"/> and the check that marks those
/// whose goal is met. Ones reached in play queue for the toast; ones the first check after loading
/// reaches are only counted, for one summing toast.
/// </summary>
public sealed class AchievementModel
{
    /// <summary>More achievements than this reached at once are summed up in one toast.</summary>
    public const int MostToastsAtOnce = 3;

    public AchievementInfo info = null!;

    readonly HashSet<string> reached = new();
    readonly Queue<AchievementRow> toasts = new();

    /// <summary>Achievements the load itself reached, waiting for the one summary toast; 0 once it was taken.</summary>
    public int ReachedAtOnce { get; private set; }

    public static AchievementModel GetAchievements(AchievementInfo p)
    {
        var model = new AchievementModel();
        model.Init(p);
        return model;
    }

    /// <summary>Takes the record (its ids brought into range by <see cref="LoadedValues"/>), then reaches what the counters already show.</summary>
    public void Init(AchievementInfo p)
    {
        info = p;
        reached.UnionWith(p.reached);
        ReachedAtOnce = Reach()?.Count ?? 0;
        toasts.Clear();
    }

    public bool IsReached(AchievementRow row) => reached.Contains(row.Id);

    public int ReachedCount => reached.Count;

    /// <summary>Marks every achievement whose goal is met and saves when any was; what it reached goes to the toast queue.</summary>
    public IReadOnlyList<AchievementRow> Check()
    {
        if (Reach() is not { } now)
        {
            return [];
        }
        if (now.Count > MostToastsAtOnce)
        {
            ReachedAtOnce += now.Count;
        }
        else
        {
            now.ForEach(toasts.Enqueue);
        }
        return now;
    }

    /// <summary>The next achievement to show a toast for, if any.</summary>
    public bool TryTakeToast(out AchievementRow row) => toasts.TryDequeue(out row!);

    /// <summary>How many reached at once are waiting for one summary toast (0 when none); taking it clears it.</summary>
    public int TakeSummary()
    {
        int n = ReachedAtOnce;
        ReachedAtOnce = 0;
        return n;
    }

    public void Save() => DataStatic.saveMgr.Save(info);

    // Runs with every autosave: a check that reaches nothing allocates nothing and returns null.
    List<AchievementRow>? Reach()
    {
        List<AchievementRow>? now = null;
        foreach (AchievementRow row in AchievementTable.All)
        {
            if (!reached.Contains(row.Id) && AchievementProgress.Of(row.Stat) >= row.Goal)
            {
                reached.Add(row.Id);
                info.reached.Add(row.Id);
                (now ??= new List<AchievementRow>()).Add(row);
            }
        }
        if (now == null)
        {
            return null;
        }
        Save();
        Log.Info($"Achievements reached: {string.Join(", ", now.Select(r => r.Id))}");
        return now;
    }
}
