using IdleRange.Engine.UI;
using IdleRange.Game.Content.Effects;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Screens;

/// <summary>Where the front boss's crown shows on the screen, as a box in UI world space, so screen marks can keep clear of it.</summary>
public static class BossCrownBox
{
    /// <summary>The crown's box seen through the main camera; false while no boss with a crown holds the front.</summary>
    public static bool TryGet(out Rect box)
    {
        box = default;
        S2? scene = S2.inst;
        if (!EngineObject.Alive(scene) || scene!.enemys.Count == 0 || Camera.Main is not { } cam)
        {
            return false;
        }
        Enemy front = scene.enemys[0];
        if (!EngineObject.Alive(front) || !front.isBoss || !EngineObject.Alive(front.bossHaff))
        {
            return false;
        }
        Matrix4x4 toWorld = front.bossHaff!.Transform.LocalToWorld;
        float w = EffectTemplates.CrownHalfWidth;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -w : w, EffectTemplates.CrownHeight + ((i & 2) == 0 ? -0.1f : EffectTemplates.CrownTop), (i & 4) == 0 ? -w : w);
            Vector3 screen = cam.WorldToScreenPoint(Vector3.Transform(local, toWorld));
            Vector2 ui = RectTransformUtility.ScreenToWorld(new Vector2(screen.X, screen.Y));
            min = Vector2.Min(min, ui);
            max = Vector2.Max(max, ui);
        }
        box = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return true;
    }
}
