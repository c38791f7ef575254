namespace IdleRange.Game.Gameplay;

/// <summary>The shop screen as the row of guns tells it which gun is centred and what it costs.</summary>
public interface IShopView
{
    /// <summary>Names the gun with this index.</summary>
    void SetGunInfo(int index);

    /// <summary>Shows or hides the left and right arrows.</summary>
    void SetScrollerBtn(bool left, bool right);

    /// <summary>Shows the unlock button with its price, or hides it.</summary>
    void Show(bool open, int price);

    /// <summary>Marks the centred gun as the one in use.</summary>
    void ShowCur();

    /// <summary>Offers the centred, owned gun to be chosen.</summary>
    void ShowChoose(Character gun);

    /// <summary>Shows why the centred gun cannot be unlocked yet.</summary>
    void ShowLimit(Character gun);
}
