using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>A screen the back key closes by pressing one of its own buttons, with that button's sound and rules.</summary>
public interface IBackClosable
{
    Button BackButton { get; }
}
