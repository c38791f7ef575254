namespace TORVENFramework;

/// <summary>The panel manager: panels opened and found by class, each on its own canvas under "UIRoot".</summary>
public interface IUIManager : IMgr
{
    /// <summary>Opens the panel of class <typeparamref name="T"/>, or shows and returns the open one.</summary>
    T Add<T>(bool playSound) where T : UIObject, new();

    /// <summary>The open panel whose class is exactly <typeparamref name="T"/>, or null.</summary>
    T? Get<T>() where T : UIObject;

    /// <summary>The open panels, in the order they were opened.</summary>
    IReadOnlyList<UIObject> Open { get; }

    /// <summary>Sets the open panel's screen object active when <paramref name="isHide"/> is true, inactive when false.</summary>
    void Hide<T>(bool isHide) where T : UIObject;

    /// <summary>Closes the open panel; a system panel is only hidden unless <paramref name="force"/> is set.</summary>
    void Close<T>(bool playSound, bool force) where T : UIObject;

    /// <summary>Places the screen object <paramref name="name"/> under "UIRoot" on the "UI" layer.</summary>
    GameObject Add(string name);

    GameObject Add(string name, int layer);

    /// <summary>Shows the dimming mask just below the panel.</summary>
    void AddMask(UIObject ui);

    /// <summary>Releases the panel's claim on the mask.</summary>
    void CloseMask(UIObject ui);

    /// <summary>Closes every open panel, newest first, without force.</summary>
    void ClearAll();

    void ResetLayer();

    Camera? GetUICam();

    GameObject? GetUIRoot();
}
