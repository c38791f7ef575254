using IdleRange.Engine.Raylib.Windowing;
using RL = Raylib_cs;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public class KeyMapTests
{
    [Theory]
    [InlineData(RL.KeyboardKey.Escape, KeyCode.Escape)]
    [InlineData(RL.KeyboardKey.Enter, KeyCode.Return)]
    [InlineData(RL.KeyboardKey.KpEnter, KeyCode.Return)]
    [InlineData(RL.KeyboardKey.A, KeyCode.A)]
    [InlineData(RL.KeyboardKey.Z, KeyCode.Z)]
    [InlineData(RL.KeyboardKey.Zero, KeyCode.Alpha0)]
    [InlineData(RL.KeyboardKey.Nine, KeyCode.Alpha9)]
    [InlineData(RL.KeyboardKey.F1, KeyCode.F1)]
    [InlineData(RL.KeyboardKey.F12, KeyCode.F12)]
    [InlineData(RL.KeyboardKey.Left, KeyCode.LeftArrow)]
    [InlineData(RL.KeyboardKey.Insert, KeyCode.None)]
    public void MapsRaylibKeysToTheEngineKeys(RL.KeyboardKey key, KeyCode code)
    {
        Assert.Equal(code, KeyMap.ToEngine(key));
    }

    [Fact]
    public void EveryEngineKeyButNoneComesFromSomeRaylibKey()
    {
        var mapped = new HashSet<KeyCode>();
        foreach (var (_, code) in KeyMap.Pairs)
        {
            mapped.Add(code);
        }

        Assert.All(Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None), k => Assert.Contains(k, mapped));
    }
}
