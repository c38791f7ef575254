using IdleRange.Game.Content.Effects;
using IdleRange.Game.Content.Guns;
using IdleRange.Game.Model;

namespace IdleRange.Game.Content;

/// <summary>Registers the game scene and every template it uses; the application calls it once before loading scenes.</summary>
public static class GameContent
{
    public static void RegisterAll()
    {
        EffectTemplates.Register();
        AmmoTemplates.Register();
        FeedbackTemplates.Register();
        SceneRegistry.Register(SceneNames.Game, S2Scene.Build);
        ShowroomContent.Register();
    }
}
