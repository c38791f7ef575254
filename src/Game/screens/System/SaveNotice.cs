using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// Tells the player about the save on a canvas of its own above every panel (below the advert SDK's):
/// a red card for as long as progress is not being saved, saying why, which goes when writes resume;
/// and a card saying what of an unreadable save was kept aside and where, until tapped (again when a save put in place later has parts kept aside). Made at the
/// end of boot, once the language table is loaded; one per loop.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string ObjectName = "SaveNotice";

    /// <summary>Above the panels and the loading screen, below the advert overlay (30000).</summary>
    public const int SortOrder = 29000;

    static readonly Color ProblemColor = new(0.72f, 0.11f, 0.11f, 0.96f);
    static readonly Color AsideColor = new(0.13f, 0.16f, 0.27f, 0.96f);


    GameObject problemCard = null!;
    Text problemText = null!;
    GameObject asideCard = null!;
    Text asideText = null!;
    PrefsProblem shownProblem = PrefsProblem.None;
    int keptAsideTold;

    /// <summary>The notice of the current loop, made on first use.</summary>
    public static SaveNotice Ensure() => RunScope.GetOrAdd<SaveNotice>(static () =>
    {
        RectTransform root = UiBuild.OverlayCanvas(ObjectName, SortOrder);
        SaveNotice notice = root.GameObject.AddComponent<SaveNotice>();
        notice.Build(root);
        return notice;
    }, Alive);

    /// <summary>The red card's text while progress is not being saved; null while it is.</summary>
    public string? ProblemShown => problemCard.ActiveSelf ? problemText.Value : null;

    /// <summary>The kept-aside card, which a tap closes.</summary>
    public RectTransform KeptAsideCard => (RectTransform)asideCard.Transform;

    /// <summary>The kept-aside card's text while it shows.</summary>
    public string? KeptAsideShown => asideCard.ActiveSelf ? asideText.Value : null;

    static string Text(string key) => Mgr.localizationMgr?.GetStr(key) ?? key;

    void Build(RectTransform root)
    {
        Vector2 top = new(0.5f, 1f);
        Image problem = UiBuild.Card("Problem", root, top, new Vector2(0, -400), new Vector2(680, 120), ProblemColor, raycast: false);
        problemText = UiBuild.Label("Text", problem.Transform, UiBuild.Centre, Vector2.Zero, new Vector2(640, 110), "", 24, Color.White);
        problemCard = problem.GameObject;
        problemCard.SetActive(false);

        Image aside = UiBuild.Card("KeptAside", root, top, new Vector2(0, -560), new Vector2(680, 150), AsideColor);
        asideText = UiBuild.Label("Text", aside.Transform, UiBuild.Centre, new Vector2(0, 12), new Vector2(640, 110), "", 22, Color.White);
        UiBuild.Label("Dismiss", aside.Transform, new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(640, 28), Text("SAVE_NOTICE_DISMISS"), 20,
            new Color(1, 1, 1, 0.7f));
        UiBuild.ButtonOn(aside, () => asideCard.SetActive(false));
        asideCard = aside.GameObject;
        TellKeptAside();
        Refresh();
    }

    protected override void Update()
    {
        // A save put in place later (an import, a restored backup) may have parts kept aside too.
        if ((Mgr.saveMgr as SaveManager)?.KeptAside.Count > keptAsideTold)
        {
            TellKeptAside();
        }
        Refresh();
    }

    void TellKeptAside()
    {
        keptAsideTold = (Mgr.saveMgr as SaveManager)?.KeptAside.Count ?? 0;
        string? keptAside = SaveNoticeText.KeptAside(EngineLoop.Current.Prefs, Mgr.saveMgr as SaveManager, Text);
        asideText.Value = keptAside ?? "";
        asideCard.SetActive(keptAside != null);
    }

    void Refresh()
    {
        PrefsStore prefs = EngineLoop.Current.Prefs;
        if (prefs.Problem == shownProblem && problemCard.ActiveSelf == (shownProblem != PrefsProblem.None))
        {
            return;
        }
        shownProblem = prefs.Problem;
        string? text = SaveNoticeText.Problem(prefs, Text);
        problemText.Value = text ?? "";
        problemCard.SetActive(text != null);
    }
}
