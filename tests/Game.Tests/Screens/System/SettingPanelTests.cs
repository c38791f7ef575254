using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Tests.Screens;

public sealed class SettingPanelTests
{
    [Theory]
    [InlineData("Vibration")]
    [InlineData("Sound")]
    [InlineData("Music")]
    public void PressingEitherButtonOfAPairFlipsTheSettingAndShowsTheOther(string setting)
    {
        using var f = new ScreensFixture();
        SettingPanel panel = f.Open<SettingPanel>();
        Assert.True(ScreensFixture.Node(panel, $"Root/Grid/{setting}/OnBtn").ActiveSelf);

        f.Click(panel, $"Root/Grid/{setting}/OnBtn");
        Assert.False(Read(f.Store.Load<SettingInfo>(), setting));
        Assert.True(ScreensFixture.Node(panel, $"Root/Grid/{setting}/OffBtn").ActiveSelf);
        Assert.False(ScreensFixture.Node(panel, $"Root/Grid/{setting}/OnBtn").ActiveSelf);

        f.Click(panel, $"Root/Grid/{setting}/OffBtn");
        Assert.True(Read(f.Store.Load<SettingInfo>(), setting));
        Assert.True(ScreensFixture.Node(panel, $"Root/Grid/{setting}/OnBtn").ActiveSelf);
    }

    [Fact]
    public void TheSwitchesSurviveARestart()
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new ScreensFixture(data))
            {
                SettingPanel panel = first.Open<SettingPanel>();
                first.Click(panel, "Root/Grid/Sound/OnBtn");
                first.Click(panel, "Root/Grid/Vibration/OnBtn");
                first.Click(panel, "Root/CloseBtn");
                Assert.Null(first.UI.Get<SettingPanel>());
                Assert.False(VibrationUtils.vibrate);
            }
            using var second = new ScreensFixture(data);
            SettingPanel again = second.Open<SettingPanel>();

            Assert.True(ScreensFixture.Node(again, "Root/Grid/Sound/OffBtn").ActiveSelf);
            Assert.True(ScreensFixture.Node(again, "Root/Grid/Vibration/OffBtn").ActiveSelf);
            Assert.True(ScreensFixture.Node(again, "Root/Grid/Music/OnBtn").ActiveSelf);
            Assert.False(SettingPanel.sound);
            Assert.False(SettingPanel.vibrate);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    static bool Read(SettingInfo s, string setting) => setting switch
    {
        "Vibration" => s.vibrate,
        "Sound" => s.sound,
        _ => s.music,
    };
}
