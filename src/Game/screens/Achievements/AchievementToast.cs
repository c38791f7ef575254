using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// A card at the top of the screen for each achievement reached, one at a time for
/// <see cref="ShowSeconds"/> real seconds; many at once make one counting card. On its own canvas
/// above the panels, taking no taps; one per loop.
/// </summary>
public sealed class AchievementToast : Behaviour
{
    public const string ObjectName = "AchievementToast";

    /// <summary>Above the panels and the loading screen, below the save notices (29000).</summary>
    public const int SortOrder = 28500;

    public const float ShowSeconds = 3f;

    GameObject card = null!;
    Text title = null!;
    Text line = null!;
    float shownAt = float.NegativeInfinity;

    /// <summary>The toast of the run, made on first use.</summary>
    public static AchievementToast Ensure() => RunScope.GetOrAdd<AchievementToast>(static () =>
    {
        RectTransform root = UiBuild.OverlayCanvas(ObjectName, SortOrder);
        AchievementToast toast = root.GameObject.AddComponent<AchievementToast>();
        toast.Build(root);
        return toast;
    }, Alive);

    /// <summary>The card's two lines while it shows, else null.</summary>
    public string? Shown => card.ActiveSelf ? title.Value + "\n" + line.Value : null;

    void Build(RectTransform root)
    {
        Image face = UiBuild.Card("Card", root, new Vector2(0.5f, 1f), new Vector2(0, -360), new Vector2(560, 104), new Color(0.13f, 0.16f, 0.27f, 0.95f), raycast: false);
        Image trophy = UiBuild.Disc("Trophy", face.Transform, new Vector2(0, 0.5f), new Vector2(58, 0), 76, AchievementLook.Gold, raycast: false);
        AchievementLook.Cup(trophy.Transform, Color.White);
        title = UiBuild.FitLabel("Title", face.Transform, new Vector2(0, 0.5f), new Vector2(320, 22), new Vector2(420, 36), "", 24, AchievementLook.Gold, TextAnchor.MiddleLeft, 14);
        line = UiBuild.FitLabel("Line", face.Transform, new Vector2(0, 0.5f), new Vector2(320, -18), new Vector2(420, 44), "", 32, Color.White, TextAnchor.MiddleLeft, 14);
        card = face.GameObject;
        card.SetActive(false);
    }

    protected override void Update()
    {
        if (card.ActiveSelf && Time.UnscaledSeconds - shownAt < ShowSeconds)
        {
            return;
        }
        card.SetActive(false);
        if (DataStatic.achievements is not { } model)
        {
            return;
        }
        int many = model.TakeSummary();
        if (many > 0)
        {
            Show(GameText.Get("ACH_TOAST_MANY_TITLE"), GameText.Format("ACH_TOAST_MANY", many));
        }
        else if (model.TryTakeToast(out AchievementRow row))
        {
            Show(GameText.Get("ACH_TOAST_TITLE"), GameText.Get(row.NameKey));
        }
    }

    void Show(string head, string text)
    {
        title.Value = head;
        line.Value = text;
        card.SetActive(true);
        shownAt = Time.UnscaledSeconds;
    }
}
