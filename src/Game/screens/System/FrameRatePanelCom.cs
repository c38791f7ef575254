using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The nodes of the frame rate screen: the close button, each rate's choice ("Root/Rate/Rate30" ...,
/// "RateDisplay") with its "On" look, the display's rate on that choice, and the power saving pair.
/// </summary>
public sealed class FrameRatePanelCom : Behaviour
{
    public Button CloseBtn = null!;
    public Button PowerOffBtn = null!;
    public Button PowerOnBtn = null!;
    public readonly List<(int Rate, Button Button, GameObject On)> Choices = new();
    public readonly List<Text> DisplayRates = new();

    /// <summary>The node name of a rate's choice.</summary>
    public static string ChoiceName(int rate) => rate == FrameRateSetting.Display ? "RateDisplay" : "Rate" + rate;

    protected override void Awake()
    {
        CloseBtn = ScreenNodes.Node<Button>(Transform, "Root/CloseBtn");
        PowerOffBtn = ScreenNodes.Node<Button>(Transform, "Root/Power/OffBtn");
        PowerOnBtn = ScreenNodes.Node<Button>(Transform, "Root/Power/OnBtn");
        foreach (int rate in FrameRateSetting.Choices)
        {
            string path = "Root/Rate/" + ChoiceName(rate);
            Choices.Add((rate, ScreenNodes.Node<Button>(Transform, path), ScreenNodes.Object(Transform, path + "/On")));
        }
        string display = "Root/Rate/" + ChoiceName(FrameRateSetting.Display);
        DisplayRates.Add(ScreenNodes.Node<Text>(Transform, display + "/Number"));
        DisplayRates.Add(ScreenNodes.Node<Text>(Transform, display + "/On/Number"));
    }
}
