using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Screens;

/// <summary>Where the front boss's crown shows on the screen, as a box in UI world space, so screen marks can keep clear of it.</summary>
public static class BossCrownBox
{
    /// <summary>The crown's node under the boss's marker.</summary>
    public const string CrownPath = "Crown";

    /// <summary>The box of the crown's shapes seen through the main camera; false while no boss with a crown holds the front.</summary>
    public static bool TryGet(out Rect box)
    {
        box = default;
        S2? scene = S2.inst;
        if (!EngineObject.Alive(scene) || scene!.enemys.Count == 0 || Camera.Main is not { } cam)
        {
            return false;
        }
        Enemy front = scene.enemys[0];
        if (!EngineObject.Alive(front) || !front.isBoss || !EngineObject.Alive(front.bossHaff)
            || front.bossHaff!.Transform.Find(CrownPath) is not { } crown)
        {
            return false;
        }
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MeshRenderer shape in crown.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            Bounds b = shape.Bounds;
            for (int i = 0; i < 8; i++)
            {
                Vector3 corner = b.Center + b.Size / 2f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
                Vector3 screen = cam.WorldToScreenPoint(corner);
                Vector2 ui = RectTransformUtility.ScreenToWorld(new Vector2(screen.X, screen.Y));
                min = Vector2.Min(min, ui);
                max = Vector2.Max(max, ui);
            }
        }
        if (min.X > max.X)
        {
            return false;
        }
        box = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return true;
    }
}
