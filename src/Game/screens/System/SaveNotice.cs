using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// Tells the player about the save on its own canvas above every panel: a red card saying why while
/// progress is not being saved, and a card of what was kept aside and where until tapped. One per
/// loop.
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
    int shownKeptAside;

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

    const float Top = -340;
    const float Gap = 20;
    const int ProblemFont = 24;
    const int AsideFont = 22;

    void Build(RectTransform root)
    {
        Vector2 top = new(0.5f, 1f);
        Image problem = UiBuild.Card("Problem", root, top, new Vector2(0, Top), new Vector2(680, 120), ProblemColor, raycast: false);
        problem.RectTransform.Pivot = top;
        problemText = UiBuild.Label("Text", problem.Transform, UiBuild.Centre, Vector2.Zero, new Vector2(640, 110), "", ProblemFont, Color.White);
        UiBuild.Fill(problemText.RectTransform, 0);
        problemText.RectTransform.OffsetMin = new Vector2(20, 10);
        problemText.RectTransform.OffsetMax = new Vector2(-20, -10);
        problemCard = problem.GameObject;
        problemCard.SetActive(false);

        Image aside = UiBuild.Card("KeptAside", root, top, new Vector2(0, Top), new Vector2(680, 150), AsideColor);
        aside.RectTransform.Pivot = top;
        asideText = UiBuild.Label("Text", aside.Transform, UiBuild.Centre, Vector2.Zero, new Vector2(640, 110), "", AsideFont, Color.White);
        UiBuild.Fill(asideText.RectTransform, 0);
        asideText.RectTransform.OffsetMin = new Vector2(20, 52);
        asideText.RectTransform.OffsetMax = new Vector2(-20, -16);
        UiBuild.Label("Dismiss", aside.Transform, new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(640, 28), Text("SAVE_NOTICE_DISMISS"), 20,
            new Color(1, 1, 1, 0.7f));
        UiBuild.ButtonOn(aside, () => asideCard.SetActive(false));
        asideCard = aside.GameObject;
        asideCard.SetActive(false);
        ShowKeptAside();
        Refresh();
    }

    // What a later load can add to the card: records kept aside, and records created whose damaged key is still in the table.
    static int Told(SaveManager? store) => store == null ? 0 : store.KeptAside.Count + store.Created.Count;

    // Records loaded after the boot (the settings, on the first sound) can be kept aside too: the card then shows again with them.
    void ShowKeptAside()
    {
        var store = Mgr.saveMgr as SaveManager;
        shownKeptAside = Told(store);
        string? keptAside = SaveNoticeText.KeptAside(EngineLoop.Current.Prefs, store, Text);
        if (keptAside == null || (keptAside == asideText.Value && asideCard.ActiveSelf))
        {
            return;
        }
        asideText.Value = keptAside;
        Log.Info($"Save notice shown: {keptAside.Replace('\n', ' ')}");
        NoticeCardFit.Fit((RectTransform)asideCard.Transform, asideText, AsideFont, 16, 52, 150);
        asideCard.SetActive(true);
    }

    // The kept-aside card hangs below the red card while that shows.
    void Stack()
    {
        var aside = (RectTransform)asideCard.Transform;
        var problem = (RectTransform)problemCard.Transform;
        float y = problemCard.ActiveSelf ? Top - problem.SizeDelta.Y - Gap : Top;
        aside.AnchoredPosition = new Vector2(0, y);
    }

    protected override void Update()
    {
        if (Mgr.saveMgr is SaveManager store && Told(store) != shownKeptAside)
        {
            ShowKeptAside();
        }
        Refresh();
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
        NoticeCardFit.Fit((RectTransform)problemCard.Transform, problemText, ProblemFont, 10, 10, 120);
        problemCard.SetActive(text != null);
        Stack();
    }
}
