using System.Collections;

namespace TORVENFramework;

/// <summary>
/// Starts a read of the static data file at boot, from the persistent data folder if there, else
/// the streaming assets. The data set is empty, so the bytes are not kept and a missing file
/// changes nothing.
/// </summary>
public sealed class StaticProtoDataManager : IProtoManager
{
    static State S => RunScope.Get<State>();

    public const string FileName = "/Protos/DataSources.bytes";

    /// <summary>The data file this run's start read.</summary>
    public static string? PROTO_PATH { get => S.ProtoPath; set => S.ProtoPath = value; }

    public WebRequest? www;
    public float progressValue;
    DataSources? m_data;
    Routine? routine;

    public void Init()
    {
        string path = Application.PersistentDataPath + FileName;
        if (!File.Exists(path))
        {
            path = Application.StreamingAssetsPath + FileName;
        }
        PROTO_PATH = path;
        SupportBehavior? hub = SupportBehavior.inst;
        if (hub != null)
        {
            routine = hub.StartCoroutine(Load(path));
        }
    }

    public bool IsInited() => true;

    public bool CanSkip() => false;

    public DataSources? GetData() => m_data;

    public float GetProgress() => progressValue;

    public void Dispose()
    {
        SupportBehavior.inst?.StopCoroutine(routine);
        routine = null;
        m_data = null;
    }

    IEnumerator Load(string path)
    {
        www = WebRequest.Get(new Uri(Path.GetFullPath(path)).AbsoluteUri);
        progressValue = www.Progress;
        yield return www;
    }

    // The run's data file.
    sealed class State
    {
        /// <summary>The static data file this run's start read (StaticProtoDataManager.PROTO_PATH).</summary>
        public string? ProtoPath;
    }
}
