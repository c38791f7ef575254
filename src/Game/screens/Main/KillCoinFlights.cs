using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Feedback;

namespace IdleRange.Game.Screens;

/// <summary>The coins that fly from a killed target to the counter, a look only: the kill has already paid.</summary>
internal sealed class KillCoinFlights
{
    readonly GamePanelCom view;
    readonly GameObject screen;
    readonly Action onCoinArrived;

    public KillCoinFlights(GamePanelCom view, GameObject screen, Action onCoinArrived)
    {
        this.view = view;
        this.screen = screen;
        this.onCoinArrived = onCoinArrived;
    }

    public void OnKilled(Vector3 world)
    {
        if (!screen.ActiveInHierarchy || Camera.Main is not { } cam || CoinsInFlight() >= GamePanel.MaxKillCoinsInFlight)
        {
            return;
        }
        Vector3 at = cam.WorldToScreenPoint(world);
        Vector2 ui = RectTransformUtility.ScreenToWorld(new Vector2(at.X, at.Y));
        // All at once rather than through the staggered flight: a kill is frequent, so no timed task per kill.
        Vector3 to = view.CoinIconImg.Transform.Position;
        for (int i = 0; i < GamePanel.KillCoins; i++)
        {
            ResourceAnimEffCom.CreateCoinAnim(view.CoinPrefab, new Vector3(ui, 0f), to, onCoinArrived);
        }
    }

    int CoinsInFlight()
    {
        int n = 0;
        foreach (Transform child in view.EffectLayer.Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.Name == view.CoinPrefab.Name)
            {
                n++;
            }
        }
        return n;
    }
}
