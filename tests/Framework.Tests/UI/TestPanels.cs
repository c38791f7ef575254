using IdleRange.Engine.UI;

namespace IdleRange.Framework.Tests.UI;

/// <summary>Panel classes for the UI manager tests; each records its calls in <see cref="Calls"/>, one list per run.</summary>
public static class TestPanels
{
    sealed class CallLog
    {
        public readonly List<string> Calls = new();
    }

    public static List<string> Calls => RunScope.Get<CallLog>().Calls;

    public static IUIManager Ui => (IUIManager)Mgr.uiMgr!;

    public class PlainPanel : UIObject
    {
        public int inits;
        public int shows;
        public int clicks;

        public override void Init()
        {
            base.Init();
            inits++;
            m_go.Transform.Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        }

        public override void Show() => shows++;

        public override void Close()
        {
            Calls.Add("close " + GetType().Name);
            base.Close();
        }
    }

    public sealed class OtherPanel : PlainPanel
    {
    }

    public sealed class ThirdPanel : PlainPanel
    {
    }

    public sealed class DerivedPanel : PlainPanel
    {
    }

    public sealed class SlidingPanel : PlainPanel
    {
    }

    /// <summary>A system panel pinned above everything, like the loading screen.</summary>
    public sealed class PinnedPanel : PlainPanel
    {
        public PinnedPanel()
        {
            isSystemUI = true;
        }

        public override int GetCurrentSortLayer() => 10000;

        public override void Hide() => Calls.Add("hide PinnedPanel");
    }

    /// <summary>A modal panel: asks for the mask when it opens and releases it when it closes.</summary>
    public class FirstModal : PlainPanel
    {
        public override void Init()
        {
            base.Init();
            Ui.AddMask(this);
        }

        public override void Close()
        {
            Ui.CloseMask(this);
            base.Close();
        }
    }

    public sealed class SecondModal : FirstModal
    {
    }
}
