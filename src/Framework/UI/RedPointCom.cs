using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>A notification dot registered at <see cref="path"/>; a click on its button toggles its own mark.</summary>
public sealed class RedPointCom : Behaviour, IRedPointNodeReciever
{
    public string path = "";
    public string parent = "";
    public GameObject? redPointGo;
    public Button? btn;
    Action? bound;

    public void SetRed(bool isRed) => redPointGo?.SetActive(isRed);

    protected override void Awake()
    {
        RedPointHandler.Register(path, this);
        parent = RedPointHandler.GetParentPath(path);
        // When only a descendant keeps the node red, the click passes false and the dot stays red.
        bound = () => RedPointHandler.TriggerRed(path, !RedPointHandler.IsNodeRed(path));
        btn?.OnClick.AddListener(bound);
    }

    protected override void OnDestroy()
    {
        if (bound != null)
        {
            btn?.OnClick.RemoveListener(bound);
        }
    }
}
