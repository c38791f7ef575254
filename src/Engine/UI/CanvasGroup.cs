namespace IdleRange.Engine.UI;

/// <summary>
/// Fades, disables and lets raycasts through a whole subtree at once; groups multiply down the
/// hierarchy until one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;
    bool interactable = true;
    bool blocksRaycasts = true;
    bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False greys out every selectable below.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }
            interactable = value;
            foreach (Selectable s in GameObject.GetComponentsInChildren<Selectable>(true))
            {
                s.RefreshState();
            }
        }
    }

    /// <summary>False lets pointer rays pass through the subtree.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            blocksRaycasts = value;
            UIState.RaycastChanged(this);
        }
    }

    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            ignoreParentGroups = value;
            UIState.RaycastChanged(this);
        }
    }

    internal override void ActiveChanged() => UIState.RaycastChanged(this);

    /// <summary>The combined alpha, interactable and blocking flags in force at a transform.</summary>
    public static void GetEffective(Transform at, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (Transform? t = at; t != null; t = t.Parent)
        {
            CanvasGroup? g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled)
            {
                continue;
            }
            alpha *= g.alpha;
            interactable &= g.interactable;
            blocksRaycasts &= g.BlocksRaycasts;
            if (g.IgnoreParentGroups)
            {
                break;
            }
        }
    }
}
