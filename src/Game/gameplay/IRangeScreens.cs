namespace IdleRange.Game.Gameplay;

/// <summary>
/// What the range asks of the screens drawn over it. The screens implement it and their wiring
/// sets it in <see cref="RangeScreens.Current"/>, so the range never names a screen.
/// </summary>
public interface IRangeScreens
{
    /// <summary>The range has started: the first tutorial opens if it is due.</summary>
    void RangeStarted();

    /// <summary>One frame of the range: the desktop keys are read.</summary>
    void RangeFrame();

    /// <summary>The shop's scene is loaded: the shop screen opens over the main screen.</summary>
    void ShopOpened();

    /// <summary>The shop's scene is unloaded: the shop screen closes and the main screen shows again.</summary>
    void ShopClosed();

    /// <summary>The open shop screen, or null while none is open.</summary>
    IShopView? ShopView { get; }
}
