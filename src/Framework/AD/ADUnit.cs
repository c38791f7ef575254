namespace TORVENFramework;

/// <summary>
/// One configured advert unit over the adapter. The constructor registers the unit's own shown and
/// loaded callbacks (a subclass's overrides), and <see cref="Dispose"/> takes them back.
/// </summary>
public class ADUnit
{
    public readonly string unitId;
    public readonly BaseADHandler handler;
    readonly Action<string, bool> onShow;
    readonly Action<string, bool> onLoaded;

    public ADUnit(string unitId, BaseADHandler handler)
    {
        this.unitId = unitId;
        this.handler = handler;
        onShow = OnShow;
        onLoaded = OnLoaded;
        handler.AddShownCb(onShow);
        handler.AddLoadedCb(onLoaded);
    }

    public virtual void Dispose()
    {
        handler.RemoveShownCb(onShow);
        handler.RemoveLoadedCb(onLoaded);
    }

    public virtual void OnShow(string id, bool flag)
    {
    }

    public virtual void OnLoaded(string id, bool flag)
    {
    }

    public virtual bool IsReady() => throw new NotSupportedException(BaseADHandler.NotImplemented);

    public virtual void Preload()
    {
    }
}
