namespace IdleRange.Engine;

/// <summary>The engine's own file decoders beyond text; each module adds its line here.</summary>
static class BuiltInDecoders
{
    public static void RegisterAll()
    {
        ResourceDecoders.Register<AudioClip>(new[] { ".wav" }, AudioClip.LoadWav);
        ResourceDecoders.Register<UI.Texture2D>(new[] { ".png" }, UI.PngDecoder.Load);
        ResourceDecoders.Register<UI.Sprite>(new[] { ".png" }, UI.PngDecoder.LoadSprite);
    }
}
