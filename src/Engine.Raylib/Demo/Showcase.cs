namespace IdleRange.Engine.Raylib.Demo;

/// <summary>
/// The showcase scene that exercises every part of the desktop backend: lit cubes and discs, small
/// objects flying at the front block, and a reward card with Chinese text and a button that plays
/// "tap" over music.
/// </summary>
public static class Showcase
{
    public const string SceneName = "Showcase";

    /// <summary>Registers the scene under <see cref="SceneName"/>.</summary>
    public static void Register(ShowcaseOptions? options = null)
    {
        ShowcaseOptions o = options ?? new ShowcaseOptions();
        SceneRegistry.Register(SceneName, _ => Build(o));
    }

    public static void Build(ShowcaseOptions options)
    {
        Application.TargetFrameRate = options.FrameRate;
        ShowcaseWorld.Build(options);
        TapFeedback feedback = ShowcaseUi.Build(options);
        if (options.Music && Resources.Load<AudioClip>("Audio/Bgm_1") is { } music)
        {
            AudioSource bgm = feedback.GameObject.AddComponent<AudioSource>();
            bgm.Clip = music;
            bgm.Loop = true;
            bgm.Volume = 0.35f;
            bgm.Play();
        }
    }
}
