namespace IdleRange.Game.Screens;

/// <summary>
/// The desktop's keys in the game scene, each pressing the button a player would click so its
/// sound, rules and limits hold. A full-window advert owns every key while it shows.
/// </summary>
public static class DesktopKeys
{
    public static void Update(IUIManager ui, bool advertShowing)
    {
        // 1, 2, 3 buy the profit, damage and experience upgrades, B steps their amount, L claims a
        // level, S opens the shop, the arrows step its row, M mutes, T toggles the statistics, A
        // the achievements, Escape is the back key; Space fires (the gun reads it), F11 and
        // Alt+Enter are the window's.
        if (advertShowing)
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            BackKey.Press(ui);
        }
        if (Input.GetKeyDown(KeyCode.M))
        {
            SettingPanel.ToggleMute();
        }
        if (Input.GetKeyDown(StatisticsKey.Key))
        {
            StatisticsKey.Toggle(ui);
        }
        if (Input.GetKeyDown(AchievementsKey.Key))
        {
            AchievementsKey.Toggle(ui);
        }
        if (ui.Get<GamePanel>() is { } main)
        {
            GamePanelCom p = main.m_panel;
            Press(KeyCode.Alpha1, p.ProfitBtn);
            Press(KeyCode.Alpha2, p.DamageBtn);
            Press(KeyCode.Alpha3, p.ExpBtn);
            if (Input.GetKeyDown(KeyCode.B))
            {
                KeyPress.Click(ScreenNodes.Node<BuyAmountCom>(main.m_go.Transform, BuyAmountCom.Path).NextButton());
            }
            // L opens the level-up screen, and on it claims the plain reward.
            if (!(Input.GetKeyDown(KeyCode.L) && ui.Get<LevelUpPanel>() is { } levelUp && KeyPress.Click(levelUp.m_panel.ClaimBtn)))
            {
                Press(KeyCode.L, p.LevelUpBtn);
            }
            Press(KeyCode.S, p.ShopBtn);
        }
        if (ui.Get<ChooseGunPanel>() is { } shop)
        {
            Press(KeyCode.LeftArrow, shop.m_panel.LeftBtn);
            Press(KeyCode.RightArrow, shop.m_panel.RightBtn);
        }
    }

    static void Press(KeyCode key, IdleRange.Engine.UI.Button button)
    {
        if (Input.GetKeyDown(key))
        {
            KeyPress.Click(button);
        }
    }
}
