namespace IdleRange.App.Demo;

/// <summary>Kept across scene loads in the demo: G switches between the showcase and the widget gallery.</summary>
sealed class DemoPageSwitch : Behaviour
{
    public string first = "";
    public string second = "";

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.G))
        {
            return;
        }
        string current = EngineLoop.Current.Scenes.AllScenes.Any(s => s.Name == second) ? second : first;
        EngineLoop.Current.Scenes.LoadAsync(current == first ? second : first);
    }
}
