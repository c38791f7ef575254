using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace IdleRange.Game.Gameplay.Feedback;

/// <summary>A damage number over the target on the screen: it rises for 0.5 s, fades for 0.5 s and is gone.</summary>
public sealed class DamageShowCom : Behaviour
{
    public const float RiseUnits = 10f;
    public const float RiseSeconds = 0.5f;
    public const float FadeSeconds = 0.5f;

    public Text? damageTxt;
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
        Vector2 ui = RectTransformUtility.ScreenToWorld(new Vector2(screen.X, screen.Y));
        cameraPos = new Vector3(ui, screen.Z);
        Transform.Position = new Vector3(ui, Transform.Position.Z);
    }

    void Fade()
    {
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
