using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The main screen's choice of how many levels the upgrade buttons buy: one button per amount (named
/// after it), the chosen one showing its "On" look; a press saves the choice and the buttons redraw.
/// </summary>
public sealed class BuyAmountCom : Behaviour
{
    public const string NodeName = "BuyAmount";
    public const string Path = "Bottom/" + NodeName;

    readonly List<(BuyAmount Amount, Button Button, GameObject On)> choices = new();

    /// <summary>The language key of an amount's label.</summary>
    public static string LabelKey(BuyAmount amount) => amount switch
    {
        BuyAmount.One => "BUY_ONE",
        BuyAmount.Ten => "BUY_TEN",
        BuyAmount.Hundred => "BUY_HUNDRED",
        _ => "BUY_MAX",
    };

    protected override void Awake()
    {
        foreach (BuyAmount amount in BuyAmountSetting.Order)
        {
            Button button = ScreenNodes.Node<Button>(Transform, amount.ToString());
            GameObject on = ScreenNodes.Object(Transform, amount + "/On");
            button.OnClick.AddListener(() => Choose(amount));
            choices.Add((amount, button, on));
        }
    }

    protected override void OnEnable() => Show();

    /// <summary>The button of the amount after the chosen one (what the key presses).</summary>
    public Button NextButton()
    {
        BuyAmount next = BuyAmountSetting.Next(BuyAmountSetting.Current);
        return choices.First(c => c.Amount == next).Button;
    }

    public void Choose(BuyAmount amount)
    {
        PanelSupport.Tap();
        BuyAmountSetting.Set(amount);
        Show();
    }

    void Show()
    {
        BuyAmount current = BuyAmountSetting.Current;
        foreach (var (amount, _, on) in choices)
        {
            if (on.ActiveSelf != (amount == current))
            {
                on.SetActive(amount == current);
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (_, button, _) in choices)
        {
            button.OnClick.RemoveAllListeners();
        }
    }
}
