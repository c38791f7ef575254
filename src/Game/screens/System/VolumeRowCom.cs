using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The volume slider of the settings screen's sound or music row: shows the saved volume when the
/// screen opens, and each move sets and saves it at once with its percent beside the row's name.
/// </summary>
public sealed class VolumeRowCom : Behaviour
{
    public const string PercentKey = "SETTING_VOLUME_VALUE";

    /// <summary>The music row's slider; else the sound effects'.</summary>
    public bool music;

    Slider slider = null!;
    Text percent = null!;
    Image fill = null!;
    Color accent;
    bool? shownOn;

    public Slider Slider => slider;

    protected override void Awake()
    {
        slider = ScreenNodes.Node<Slider>(Transform, "Volume");
        percent = ScreenNodes.Node<Text>(Transform, "Percent");
        fill = ScreenNodes.Node<Image>(Transform, "Volume/Track/Fill");
        accent = fill.Color;
        slider.OnValueChanged.AddListener(OnSlide);
    }

    // The fill greys while the row's switch is off (by its button or the mute key): the volume is kept but not heard.
    protected override void Update()
    {
        bool on = music ? SettingPanel.music : SettingPanel.sound;
        if (shownOn != on)
        {
            shownOn = on;
            fill.Color = on ? accent : Off;
        }
    }

    static readonly Color Off = new(0.72f, 0.74f, 0.8f);

    protected override void OnEnable()
    {
        GameAudioManager? audio = GameAudioManager.inst;
        float level = audio == null ? 1f : music ? audio.MusicLevel : audio.SoundLevel;
        slider.SetValueWithoutNotify(MathF.Round(level * 100f));
        ShowPercent();
    }

    void OnSlide(float value)
    {
        GameAudioManager? audio = GameAudioManager.inst;
        if (music)
        {
            audio?.SetMusicLevel(value / 100f);
        }
        else
        {
            audio?.SetSoundLevel(value / 100f);
        }
        ShowPercent();
    }

    void ShowPercent() => GameText.Bind(percent, PercentKey, (int)slider.Value);

    protected override void OnDestroy() => slider.OnValueChanged.RemoveListener(OnSlide);
}
