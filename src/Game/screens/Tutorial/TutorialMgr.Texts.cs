namespace IdleRange.Game.Screens;

// The language keys of the tutorials' texts, which keep their colour markup in every language.
public static partial class TutorialMgr
{
    public const string Start1 = "TUTORIAL_START1";
    public const string Start1_1 = "TUTORIAL_START1_1";
    public const string Start1_2 = "TUTORIAL_START1_2";
    public const string Start1_3 = "TUTORIAL_START1_3";
    public const string Start1_4 = "TUTORIAL_START1_4";
    public const string Start2 = "TUTORIAL_START2";
    public const string Start2_1 = "TUTORIAL_START2_1";
    public const string Start3 = "TUTORIAL_START3";
    public const string Start3_1 = "TUTORIAL_START3_1";
}
