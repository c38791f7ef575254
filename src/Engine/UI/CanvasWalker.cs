/*
 * Collect settles the blocking state inherited from above the canvas, then Visit recurses from the
 * canvas's own transform. That state is passed by value, so a group affects its own subtree but
 * not its siblings. Graphics are appended to the caller's list, which is not cleared here.
 */
namespace IdleRange.Engine.UI;

/// <summary>
/// Depth-first walk of a canvas batch's active, enabled graphics in hierarchy order (later siblings
/// on top), skipping nested batches and disabled canvases. Raycasts keep only targets no canvas
/// group lets rays through.
/// </summary>
static class CanvasWalker
{
    public static void Collect(Canvas canvas, List<Graphic> into, bool forRaycast)
    {
        if (!canvas.IsActiveAndEnabled)
        {
            return;
        }
        bool blocks = true;
        // Starts at the parent because Visit applies the canvas object's own group itself.
        if (forRaycast && canvas.Transform.Parent != null)
        {
            CanvasGroup.GetEffective(canvas.Transform.Parent, out _, out _, out blocks);
        }
        Visit(canvas.Transform, canvas, into, forRaycast, blocks);
    }

    static void Visit(Transform t, Canvas batch, List<Graphic> into, bool forRaycast, bool blocks)
    {
        GameObject go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }
        List<Component> components = go.components;
        // A full pass first, since a group may come after a graphic in the component list.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is Canvas canvas && canvas != batch && (canvas.OverrideSorting || !canvas.Enabled))
            {
                return;
            }
            if (c is CanvasGroup group && group.Enabled)
            {
                // With blocks false from above, a blocking group yields true only if it ignores
                // its parents.
                blocks = (blocks || group.IgnoreParentGroups) && group.BlocksRaycasts;
            }
        }
        if (!forRaycast || blocks)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic g && g.IsActiveAndEnabled && (!forRaycast || g.RaycastTarget))
                {
                    into.Add(g);
                }
            }
        }
        // Children are visited even when blocks is false, as a deeper group can restore it.
        List<Transform> children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], batch, into, forRaycast, blocks);
        }
    }
}
