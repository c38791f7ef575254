using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace IdleRange.Game.Gameplay.Feedback;

/// <summary>
/// A damage number over the target that rises for 0.5 s, fades for 0.5 s and is gone. It takes the
/// free spot nearest its point, clear of other numbers and its keep-out boxes, so numbers never run
/// together.
/// </summary>
public sealed class DamageShowCom : Behaviour
{
    public const float RiseUnits = 10f;
    public const float RiseSeconds = 0.5f;
    public const float FadeSeconds = 0.5f;

    public const float SpreadPadding = 6f;

    // The boxes of the numbers on show, gathered afresh for each new number (main thread only).
    // One per thread: loops on different threads place their numbers side by side.
    [ThreadStatic]
    static List<Rect>? scratch;

    public Text? damageTxt;

    /// <summary>Dark copies of the text a few pixels off each way, drawn under it.</summary>
    public Text[] outlineTxts = Array.Empty<Text>();
    /// <summary>Boxes on the screen the number must not cover or hide behind; skipped while hidden.</summary>
    public IReadOnlyList<RectTransform> KeepOut { get; set; } = Array.Empty<RectTransform>();

    /// <summary>One more box in UI world space to keep out of, such as a boss's crown on the range.</summary>
    public Rect? AlsoKeepOut { get; set; }

    public Vector3 realPos;
    public Vector3 targetVec;
    public Vector3 cameraPos;
    float dur;

    /// <summary>The duration handed in; it does not change the animation.</summary>
    public float Duration => dur;

    /// <summary>Shows the text for a world point and starts the rise and fade.</summary>
    public void SetProgress(string s, Vector3 target, float duration)
    {
        dur = duration;
        if (Alive(damageTxt))
        {
            damageTxt!.Value = s;
        }
        foreach (Text outline in outlineTxts)
        {
            outline.Value = s;
        }
        GameObject.SetActive(true);
        targetVec = target;
        ResetPos();
        Transform.DOLocalMoveY(Transform.LocalPosition.Y + RiseUnits, RiseSeconds).OnComplete(Fade);
    }

    /// <summary>Puts the number where the world point shows on the screen.</summary>
    public void ResetPos()
    {
        realPos = targetVec;
        Camera? main = Camera.Main;
        Vector3 screen = main != null ? main.WorldToScreenPoint(realPos) : Vector3.Zero;
        Vector2 ui = Spread(RectTransformUtility.ScreenToWorld(new Vector2(screen.X, screen.Y)));
        cameraPos = new Vector3(ui, screen.Z);
        Transform.Position = new Vector3(ui, Transform.Position.Z);
    }

    /// <summary>The on-screen box of the number around a point, with a little room.</summary>
    public Vector2 Size => new((Alive(damageTxt) ? damageTxt!.PreferredWidth : 0f) + 2 * SpreadPadding, (Alive(damageTxt) ? damageTxt!.FontSize : 0) + SpreadPadding);

    Vector2 Spread(Vector2 wanted)
    {
        Transform? parent = Transform.Parent;
        if (parent == null)
        {
            return wanted;
        }
        List<Rect> taken = scratch ??= new List<Rect>();
        taken.Clear();
        foreach (Transform sibling in parent.Children)
        {
            if (sibling != Transform && sibling.GameObject.ActiveSelf && sibling.GameObject.GetComponent<DamageShowCom>() is { } other)
            {
                Vector2 at = new(sibling.Position.X, sibling.Position.Y), size = other.Size;
                taken.Add(new Rect(at.X - size.X / 2, at.Y - size.Y / 2, size.X, size.Y));
            }
        }
        for (int i = 0; i < KeepOut.Count; i++)
        {
            RectTransform box = KeepOut[i];
            if (box.GameObject.ActiveInHierarchy)
            {
                taken.Add(WithRise(box.WorldRect));
            }
        }
        if (AlsoKeepOut is Rect also)
        {
            taken.Add(WithRise(also));
        }
        return DamageSpread.Place(wanted, Size, taken);
    }

    // A box grown down by the rise, so a number placed under it never rises into it.
    static Rect WithRise(Rect r) => new(r.X, r.Y - RiseUnits, r.Width, r.Height + RiseUnits);

    void Fade()
    {
        foreach (Text outline in outlineTxts)
        {
            outline.DOFade(0f, FadeSeconds);
        }
        if (!Alive(damageTxt))
        {
            Remove();
            return;
        }
        damageTxt!.DOFade(0f, FadeSeconds).OnComplete(Remove);
    }

    void Remove()
    {
        if (Alive(GameObject))
        {
            Destroy(GameObject);
        }
    }
}
