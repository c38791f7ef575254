namespace IdleRange.Game.Gameplay;

/// <summary>
/// The screens the range talks to in this run, set by the screens' wiring where the game's panel
/// manager is built; null in a run without it, where the range shows no screen.
/// </summary>
public static class RangeScreens
{
    sealed class Slot
    {
        public IRangeScreens? Screens;
    }


    public static IRangeScreens? Current
    {
        get => RunScope.Get<Slot>().Screens;
        set => RunScope.Get<Slot>().Screens = value;
    }
}
