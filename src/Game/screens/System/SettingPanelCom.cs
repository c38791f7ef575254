/*
 * Finds the settings screen's buttons once, in Awake, by fixed paths under its own transform.
 * SettingPanel.Init and its click handlers then use the fields directly, so they are null until
 * Awake has run.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of the settings screen: a close button, an off/on pair per switch and the language button.</summary>
public sealed class SettingPanelCom : Behaviour
{
    public Button CloseBtn = null!;
    public Button VibrationOffBtn = null!;
    public Button VibrationOnBtn = null!;
    public Button SoundOffBtn = null!;
    public Button SoundOnBtn = null!;
    public Button MusicOffBtn = null!;
    public Button MusicOnBtn = null!;
    public Button LanguageBtn = null!;

    protected override void Awake()
    {
        // Node throws on a missing node or component, so the first path that doesn't match the
        // layout ends Awake and leaves the later fields null.
        CloseBtn = ScreenNodes.Node<Button>(Transform, "Root/CloseBtn");
        VibrationOffBtn = ScreenNodes.Node<Button>(Transform, "Root/Grid/Vibration/OffBtn");
        VibrationOnBtn = ScreenNodes.Node<Button>(Transform, "Root/Grid/Vibration/OnBtn");
        SoundOffBtn = ScreenNodes.Node<Button>(Transform, "Root/Grid/Sound/OffBtn");
        SoundOnBtn = ScreenNodes.Node<Button>(Transform, "Root/Grid/Sound/OnBtn");
        MusicOffBtn = ScreenNodes.Node<Button>(Transform, "Root/Grid/Music/OffBtn");
        MusicOnBtn = ScreenNodes.Node<Button>(Transform, "Root/Grid/Music/OnBtn");
        LanguageBtn = ScreenNodes.Node<Button>(Transform, "Root/Grid/Language/LanguageBtn");
    }
}
