/*
 * Checks the SDL-to-engine key table from both ends: sample keys go through KeyMap.ToEngine, and
 * KeyMap.Pairs is searched for engine keys that nothing produces.
 */
using IdleRange.Engine.Raylib.Windowing;
using SDL;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public class KeyMapTests
{
    /// <summary>
    /// Return and keypad Enter share one engine key, while a key without a counterpart, such as
    /// Insert, gives KeyCode.None.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, KeyCode.Escape)]
    [InlineData(SDL_Keycode.SDLK_RETURN, KeyCode.Return)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, KeyCode.Return)]
    [InlineData(SDL_Keycode.SDLK_A, KeyCode.A)]
    [InlineData(SDL_Keycode.SDLK_Z, KeyCode.Z)]
    [InlineData(SDL_Keycode.SDLK_0, KeyCode.Alpha0)]
    [InlineData(SDL_Keycode.SDLK_9, KeyCode.Alpha9)]
    [InlineData(SDL_Keycode.SDLK_F1, KeyCode.F1)]
    [InlineData(SDL_Keycode.SDLK_F12, KeyCode.F12)]
    [InlineData(SDL_Keycode.SDLK_LEFT, KeyCode.LeftArrow)]
    [InlineData(SDL_Keycode.SDLK_INSERT, KeyCode.None)]
    public void MapsSdlKeysToTheEngineKeys(SDL_Keycode key, KeyCode code)
    {
        Assert.Equal(code, KeyMap.ToEngine(key));
    }

    [Fact]
    public void EveryEngineKeyButNoneComesFromSomeSdlKey()
    {
        var mapped = new HashSet<KeyCode>();
        foreach (var (_, code) in KeyMap.Pairs)
        {
            mapped.Add(code);
        }

        // Walking the enum itself makes a newly added KeyCode fail here until some SDL key maps to
        // it.
        Assert.All(Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None), k => Assert.Contains(k, mapped));
    }
}
