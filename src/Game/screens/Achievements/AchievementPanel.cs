/*
 * Shows the achievement table in fixed-size pages on a modal panel. Init finds the nodes, puts up
 * the mask, hooks the buttons, draws once and joins the per-frame update; Close takes the update,
 * mask and button hooks away again. Refresh does the drawing from the current model and table,
 * whether Init, a page turn or the timer in OnUpdate calls it. Page and lastRefresh carry over
 * from one draw to the next.
 */
using System.Globalization;
using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The achievements screen, modal: every achievement of <see cref="AchievementTable"/> a page at a
/// time, each with its name, goal and progress, refreshed once a second while open. Opened from
/// the statistics screen and by its key; the arrows turn the pages.
/// </summary>
public sealed class AchievementPanel : UIObject, IBackClosable
{
    public const int PageSize = 8;

    static readonly Color ReachedWell = new(1f, 0.95f, 0.8f, 1f);

    public AchievementPanelCom m_panel = null!;

    public Button BackButton => m_panel.CloseBtn;

    public int Page { get; private set; }

    /// <summary>
    /// Rounds up so that a partly filled last page counts: 17 achievements give (17 + 7) / 8 = 3
    /// pages.
    /// </summary>
    public static int PageCount => (AchievementTable.All.Count + PageSize - 1) / PageSize;

    float lastRefresh;
    /// <summary>
    /// Held in a field so that Close removes the same delegate that Init added.
    /// </summary>
    readonly Action onUpdate;

    public AchievementPanel() => onUpdate = OnUpdate;

    public static AchievementPanel? Open() => PanelSupport.UI?.Add<AchievementPanel>(true);

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<AchievementPanelCom>(this);
        PanelSupport.UI?.AddMask(this);
        m_panel.CloseBtn.OnClick.AddListener(OnClickClose);
        m_panel.PrevBtn.OnClick.AddListener(OnClickPrev);
        m_panel.NextBtn.OnClick.AddListener(OnClickNext);
        Refresh();
        SupportBehavior.inst?.m_onUpdate.Add(onUpdate);
    }

    public void Refresh()
    {
        // Stamped on every draw, so a page turn also restarts the one-second wait.
        lastRefresh = Time.UnscaledSeconds;
        AchievementModel model = DataStatic.achievements;
        IReadOnlyList<AchievementRow> all = AchievementTable.All;
        m_panel.CountTxt.Value = GameText.Format("ACH_COUNT", model.ReachedCount, all.Count);
        m_panel.PageTxt.Value = string.Format(CultureInfo.InvariantCulture, GameText.Get("STATS_OUT_OF"), Page + 1, PageCount);
        for (int i = 0; i < PageSize; i++)
        {
            AchievementPanelCom.RowNodes nodes = m_panel.Rows[i];
            // Page counts from zero: row 3 of page 2 shows entry 2 * 8 + 3 = 19. Rows past the
            // table's end are hidden and skipped before all[index] could go out of range.
            int index = Page * PageSize + i;
            nodes.Node.SetActive(index < all.Count);
            if (index >= all.Count)
            {
                continue;
            }
            AchievementRow row = all[index];
            bool reached = model.IsReached(row);
            nodes.Name.Value = GameText.Get(row.NameKey);
            nodes.Goal.Value = AchievementTexts.Goal(row, GameText.Get);
            nodes.Progress.Value = AchievementTexts.Progress(row, reached, GameText.Get);
            nodes.Progress.Color = reached ? ProgressDone : ProgressOn;
            // A reached row gets a full bar without asking for its share of the goal.
            nodes.Fill.FillAmount = reached ? 1 : AchievementProgress.Share(row);
            nodes.Fill.Color = reached ? ProgressDone : ProgressOn;
            nodes.Trophy.Color = reached ? AchievementLook.Gold : AchievementLook.Locked;
            nodes.Well.Color = reached ? ReachedWell : WellColor;
        }
    }

    static readonly Color ProgressOn = new(0.24f, 0.48f, 1f, 1f);
    static readonly Color ProgressDone = new(0.18f, 0.77f, 0.37f, 1f);
    static readonly Color WellColor = new(0.933f, 0.945f, 0.973f, 1f);

    void OnUpdate()
    {
        if (Time.UnscaledSeconds - lastRefresh >= 1)
        {
            Refresh();
        }
    }

    public void OnClickPrev() => Turn(-1);

    public void OnClickNext() => Turn(1);

    void Turn(int by)
    {
        PanelSupport.Tap();
        // Adding PageCount keeps the sum from going negative, so the pages wrap: with 3 pages,
        // going back from page 0 gives (0 - 1 + 3) % 3 = 2.
        Page = (Page + by + PageCount) % PageCount;
        Refresh();
    }

    public void OnClickClose()
    {
        PanelSupport.Tap();
        PanelSupport.UI?.Close<AchievementPanel>(true, false);
    }

    public override void Close()
    {
        SupportBehavior.inst?.m_onUpdate.Remove(onUpdate);
        PanelSupport.UI?.CloseMask(this);
        base.Close();
        m_panel.CloseBtn.OnClick.RemoveListener(OnClickClose);
        m_panel.PrevBtn.OnClick.RemoveListener(OnClickPrev);
        m_panel.NextBtn.OnClick.RemoveListener(OnClickNext);
    }
}
