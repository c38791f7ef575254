namespace IdleRange.Game.Screens;

/// <summary>
/// The desktop's back key (Escape): closes the topmost closable screen through its own close
/// button, or opens the quit screen when none is open. A reward screen holds the key, and a
/// tutorial or loading screen owns it.
/// </summary>
public static class BackKey
{
    public static void Press(IUIManager ui)
    {
        UIObject? top = null;
        IBackClosable? closable = null;
        foreach (UIObject open in ui.Open)
        {
            if (!open.m_go.ActiveInHierarchy)
            {
                continue;
            }
            int layer = open.GetCurrentSortLayer();
            if (top == null || layer > top.GetCurrentSortLayer())
            {
                top = open;
            }
            if (open is IBackClosable c && (closable == null || layer > ((UIObject)closable).GetCurrentSortLayer()))
            {
                closable = c;
            }
        }
        if (top is LoadingPanel)
        {
            return;
        }
        // A tutorial step owns the key over the bare range as over any screen below it.
        foreach (UIObject open in ui.Open)
        {
            if (open is TutorialPanel && open.m_go.ActiveInHierarchy
                && (closable == null || open.GetCurrentSortLayer() > ((UIObject)closable).GetCurrentSortLayer()))
            {
                return;
            }
        }
        if (closable != null)
        {
            if (closable.BackButton is { } back)
            {
                KeyPress.Click(back);
            }
            return;
        }
        ui.Add<QuitPanel>(true);
    }
}
