/*
 * Keeps buttons and pages in step through currentIndex: Awake wires each button to its list
 * position, a click stores that position, and Refresh recolours and shows or hides everything from
 * it.
 */
using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>Tabs: button i shows tab i and takes the selected colour; the others are hidden and unselected.</summary>
public sealed class TabColorAreaCom : Behaviour
{
    public Color selectColor = Color.White;
    public Color unSelectColor = Color.Gray;
    public List<Button> buttons = new();
    public List<GameObject> tabs = new();
    public int currentIndex;

    public void OnClickButton(int i)
    {
        Log.Info("index::" + i);
        currentIndex = i;
        Refresh();
    }

    /// <summary>Binds the button's click to <paramref name="action"/>(<paramref name="parameter"/>); nothing when the action is missing.</summary>
    public static void AddButtonListener<T>(Button button, Action<T>? action, T parameter)
    {
        if (action != null)
        {
            button.OnClick.AddListener(() => action(parameter));
        }
    }

    /// <summary>
    /// An index outside the lists, such as -1, matches nothing, so every tab is hidden and no
    /// button looks selected.
    /// </summary>
    public void Refresh()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            Graphic? graphic = buttons[i].TargetGraphic ?? buttons[i].GameObject.GetComponent<Graphic>();
            if (graphic != null)
            {
                graphic.Color = i == currentIndex ? selectColor : unSelectColor;
            }
        }
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].SetActive(i == currentIndex);
        }
    }

    protected override void Awake()
    {
        // Checked before wiring, since pairs share an index.
        if (buttons.Count != tabs.Count)
        {
            throw new InvalidOperationException("Tab buttons cannot match tab gameobjects!");
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            // Passing i as an argument gives each listener its own copy; a lambda capturing the
            // loop variable here would see buttons.Count on every click.
            AddButtonListener<int>(buttons[i], OnClickButton, i);
        }
        Refresh();
    }
}
