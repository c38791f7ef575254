using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// A screen that answers the back key by pressing one of its own buttons. A screen that closes only
/// by a choice has no back button and holds the key, so the key never chooses for the player.
/// </summary>
public interface IBackClosable
{
    Button? BackButton { get; }
}
