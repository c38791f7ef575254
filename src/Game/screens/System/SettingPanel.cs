using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The settings screen, modal: switches vibration, sound effects and music, each shown as an off/on
/// pair, and the language, and saves every change in <see cref="SettingInfo"/> at once.
/// </summary>
public sealed class SettingPanel : UIObject, IBackClosable
{
    static State S => RunScope.Get<State>();

    /// <summary>The current switches, copied from the record whenever the screen opens.</summary>
    public static bool vibrate { get => S.settingVibrate; set => S.settingVibrate = value; }

    public static bool sound { get => S.settingSound; set => S.settingSound = value; }

    public static bool music { get => S.settingMusic; set => S.settingMusic = value; }

    public SettingPanelCom m_panel = null!;

    public IdleRange.Engine.UI.Button BackButton => m_panel.CloseBtn;
    public SettingInfo settingInfo = null!;

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<SettingPanelCom>(this);
        PanelSupport.UI?.AddMask(this);
        settingInfo = DataStatic.saveMgr.Load<SettingInfo>();
        vibrate = settingInfo.vibrate;
        sound = settingInfo.sound;
        music = settingInfo.music;
        ShowPair(m_panel.VibrationOffBtn, m_panel.VibrationOnBtn, vibrate);
        ShowPair(m_panel.SoundOffBtn, m_panel.SoundOnBtn, sound);
        ShowPair(m_panel.MusicOffBtn, m_panel.MusicOnBtn, music);
        GameAudioManager.inst?.EnableSound(sound);
        GameAudioManager.inst?.EnableMusic(music);
        m_panel.CloseBtn.OnClick.AddListener(OnClickClose);
        foreach (Button b in new[] { m_panel.VibrationOffBtn, m_panel.VibrationOnBtn })
        {
            b.OnClick.AddListener(OnClickVibration);
        }
        foreach (Button b in new[] { m_panel.SoundOffBtn, m_panel.SoundOnBtn })
        {
            b.OnClick.AddListener(OnClickSound);
        }
        foreach (Button b in new[] { m_panel.MusicOffBtn, m_panel.MusicOnBtn })
        {
            b.OnClick.AddListener(OnClickMusic);
        }
        m_panel.LanguageBtn.OnClick.AddListener(OnClickLanguage);
    }

    /// <summary>Switches to the next offered language at once (every shown text follows) and saves the choice.</summary>
    public void OnClickLanguage()
    {
        PanelSupport.Tap();
        SystemLanguage next = LanguageSetting.Next(GameText.Manager.Language);
        settingInfo.language = next.ToString();
        Save();
        GameText.Manager.SetLanguage(next);
    }

    public void OnClickVibration()
    {
        // The tick still follows the old switch, so switching vibration on is felt only from the next press.
        PanelSupport.Tap();
        vibrate = !vibrate;
        settingInfo.vibrate = vibrate;
        Save();
        VibrationUtils.vibrate = vibrate;
        ShowPair(m_panel.VibrationOffBtn, m_panel.VibrationOnBtn, vibrate);
    }

    public void OnClickSound()
    {
        PanelSupport.Tap();
        sound = !sound;
        settingInfo.sound = sound;
        Save();
        ShowPair(m_panel.SoundOffBtn, m_panel.SoundOnBtn, sound);
        GameAudioManager.inst?.EnableSound(sound);
    }

    public void OnClickMusic()
    {
        PanelSupport.Tap();
        music = !music;
        settingInfo.music = music;
        Save();
        ShowPair(m_panel.MusicOffBtn, m_panel.MusicOnBtn, music);
        GameAudioManager.inst?.EnableMusic(music);
    }

    public void OnClickClose()
    {
        PanelSupport.Tap();
        PanelSupport.UI?.Close<SettingPanel>(true, false);
    }

    public override void Close()
    {
        PanelSupport.UI?.CloseMask(this);
        base.Close();
        foreach (Button b in new[] { m_panel.CloseBtn, m_panel.VibrationOffBtn, m_panel.VibrationOnBtn, m_panel.SoundOffBtn, m_panel.SoundOnBtn, m_panel.MusicOffBtn, m_panel.MusicOnBtn, m_panel.LanguageBtn })
        {
            b.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>
    /// The mute key: switches sound effects and music both off when either is on, both on
    /// otherwise, saves the record and shows the new pairs if the screen is open.
    /// </summary>
    public static void ToggleMute()
    {
        PanelSupport.Tap();
        SettingInfo info = DataStatic.saveMgr.Load<SettingInfo>();
        bool on = !(info.sound || info.music);
        info.sound = info.music = sound = music = on;
        DataStatic.saveMgr.Save(info);
        GameAudioManager.inst?.EnableSound(on);
        GameAudioManager.inst?.EnableMusic(on);
        if (PanelSupport.UI?.Get<SettingPanel>() is { } open)
        {
            open.settingInfo.sound = open.settingInfo.music = on;
            ShowPair(open.m_panel.SoundOffBtn, open.m_panel.SoundOnBtn, on);
            ShowPair(open.m_panel.MusicOffBtn, open.m_panel.MusicOnBtn, on);
        }
    }

    static void ShowPair(Button off, Button on, bool isOn)
    {
        off.GameObject.SetActive(!isOn);
        on.GameObject.SetActive(isOn);
    }

    void Save() => DataStatic.saveMgr.Save(settingInfo);

    // The run's switches.
    sealed class State
    {
        public bool settingVibrate;
        public bool settingSound;
        public bool settingMusic;
    }
}
