/*
 * Checks the volume sliders of the settings screen from the drag to the saved record, the audio
 * manager's level and the percent text. The constructor builds an audio manager over the fixture's
 * store and puts it in Mgr, so the panel and the tests look at the same one. DragTo supplies the
 * gesture; the second test adds muting and reopening.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Tests.Screens;

public sealed class VolumeRowTests : IDisposable
{
    readonly ScreensFixture f = new();
    readonly GameAudioManager audio;

    public VolumeRowTests()
    {
        audio = new GameAudioManager(new AssetManager(new LoadManager()), f.Store);
        Mgr.audioMgr = audio;
    }

    public void Dispose() => f.Dispose();

    // Drags the row's slider from its handle to a share of its width, as a player would.
    void DragTo(SettingPanel panel, string row, float share)
    {
        // WorldRect has its origin at the screen's centre while the drag takes pixels from the
        // bottom left, so half the screen is added. For a track from -200 to 200, a share of 0.25
        // ends at -100 before that shift. The end lies 30 above the centre line, so the pointer
        // also wanders off the row's middle, as a hand does.
        Rect r = ((RectTransform)ScreensFixture.Node(panel, $"Root/Grid/{row}/Volume").Transform).WorldRect;
        Vector2 half = new Vector2(Screen.Width, Screen.Height) / 2;
        Vector2 handle = ScreensFixture.ScreenPoint(panel, $"Root/Grid/{row}/Volume/HandleArea/Handle");
        f.Host.Drag(handle, new Vector2(r.XMin + share * r.Width, r.Center.Y + 30) + half, 8);
        f.Host.StepFrames(1);
    }

    [Theory]
    [InlineData("Sound", 0.25f, 25)]
    [InlineData("Music", 0.6f, 60)]
    public void DraggingARowsSliderSetsAndSavesItsVolumeAndShowsThePercent(string row, float share, int percent)
    {
        SettingPanel panel = f.Open<SettingPanel>();
        Assert.Equal("100%", ScreensFixture.TextAt(panel, $"Root/Grid/{row}/Percent").Value);

        DragTo(panel, row, share);

        VolumeInfo saved = f.Store.Load<VolumeInfo>();
        Assert.Equal(percent, row == "Sound" ? saved.sound : saved.music);
        // The other row has to stay at its starting 100.
        Assert.Equal(100, row == "Sound" ? saved.music : saved.sound);
        Assert.Equal(percent / 100f, row == "Sound" ? audio.SoundLevel : audio.MusicLevel, 3);
        Assert.Equal(percent + "%", ScreensFixture.TextAt(panel, $"Root/Grid/{row}/Percent").Value);
        Assert.True(ScreensFixture.Node(panel, $"Root/Grid/{row}/OnBtn").ActiveSelf);
    }

    [Fact]
    public void TheSliderShowsTheSavedVolumeWhenTheScreenOpensAgainAndTheMuteKeyLeavesIt()
    {
        SettingPanel panel = f.Open<SettingPanel>();
        DragTo(panel, "Music", 0.4f);
        f.UI.Close<SettingPanel>(true, false);
        // ToggleMute is static and works with the screen closed; the panel opened next has to show
        // the result.
        SettingPanel.ToggleMute();

        SettingPanel again = f.Open<SettingPanel>();

        Slider slider = ScreensFixture.Node(again, "Root/Grid/Music/Volume").GetComponent<Slider>()!;
        // Muting silences the output but keeps the chosen volume, so the slider stays at 40 while
        // musicV is 0.
        Assert.Equal(40, slider.Value);
        Assert.True(ScreensFixture.Node(again, "Root/Grid/Music/OffBtn").ActiveSelf);
        Assert.Equal(0f, audio.musicV);
        f.Host.StepFrames(1);
        Image fill = ScreensFixture.Node(again, "Root/Grid/Music/Volume/Track/Fill").GetComponent<Image>()!;
        // Kept for comparison after unmuting, so the test needs no fixed colour for the muted
        // state.
        Color muted = fill.Color;
        SettingPanel.ToggleMute();
        // The fill's colour is read only after a frame has passed since the toggle.
        f.Host.StepFrames(1);
        Assert.Equal(0.4f, audio.musicV, 3);
        Assert.NotEqual(muted, fill.Color);
        Assert.Equal(ScreensFixture.Node(again, "Root/Grid/Music/Icon").GetComponent<Image>()!.Color, fill.Color);
    }
}
