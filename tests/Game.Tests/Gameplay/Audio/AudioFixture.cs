using IdleRange.Game.Boot;
using IdleRange.Game.Tests.TestSupport;

namespace IdleRange.Game.Tests.Gameplay.Audio;

/// <summary>
/// A headless loop reading the repository's audio clips, a fresh save store with chosen settings,
/// and the game's audio manager over them.
/// </summary>
public sealed class AudioFixture : IDisposable
{
    public const string Key = "IdleRangeTestKey-0123456789abcde";

    public AudioFixture(bool sound = true, bool music = true, bool vibrate = true)
    {
        Host = new HeadlessHost(new EngineOptions { AssetsPath = RepoAssets.Folder() });
        Store = HeadlessGame.OpenStore(Key);
        var settings = new SettingInfo { sound = sound, music = music, vibrate = vibrate };
        Store.Save(settings);
        VibrationUtils.SaveSource = () => Store;
        Audio = new GameAudioManager(new AssetManager(new LoadManager()), Store);
        Audio.Init();
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public GameSaveManager Store { get; }

    public GameAudioManager Audio { get; }

    public HeadlessMixer Mixer => IdleRange.Engine.Audio.Headless!;

    /// <summary>Voices started for any of the firing clips.</summary>
    public List<HeadlessVoice> FiringVoices() =>
        Mixer.Voices.Where(v => v.ClipName.StartsWith("impact", StringComparison.Ordinal)
            || v.ClipName == GameAudioManager.GRENADE || v.ClipName == GameAudioManager.ROCKET).ToList();

    public void Dispose() => Host.Dispose();
}
