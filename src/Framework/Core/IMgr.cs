namespace TORVENFramework;

/// <summary>A framework manager as the start-up chain sees it.</summary>
public interface IMgr
{
    /// <summary>Starts the manager's work; called once by the chain.</summary>
    void Init();

    /// <summary>True once the manager is ready.</summary>
    bool IsInited();

    /// <summary>True if the chain may move on without waiting for readiness.</summary>
    bool CanSkip();

    void Dispose();
}
