using System.Collections;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using IdleRange.Game.Services;

namespace IdleRange.Game.Boot;

/// <summary>
/// The boot scene's controller: reads the channel file, creates the advert manager, runs the
/// manager chain and loads the records, then goes to the game scene when the advert adapter
/// allows. An unreadable channel file ends the run.
/// </summary>
public sealed class S0 : Behaviour
{
    /// <summary>Logged when the chain has passed its last manager and the records are loaded.</summary>
    public const string ChainDoneMessage = "Boot: every manager is ready";

    public const int FrameRate = 120;

    bool isFinished;

    /// <summary>True from the end of the chain until the switch to the game scene starts.</summary>
    public bool IsFinished => isFinished;

    /// <summary>The boot saw a new installation.</summary>
    public bool IsFirstLaunch { get; private set; }

    protected override void Awake() => StartCoroutine(ReadChannel());

    protected override void Update()
    {
        if (isFinished && AppStatic.canEnterNextScene)
        {
            isFinished = false;
            if (AppStatic.DebugModel)
            {
                Log.Error("InitGame!");
            }
            SceneStatic.ChangeToGame(null);
        }
    }

    IEnumerator ReadChannel()
    {
        string path = Application.StreamingAssetsPath + "/" + ChannelFile.FileName;
        WebRequest www = WebRequest.Get(path);
        yield return www;
        if (www.Result is WebRequestResult.ConnectionError or WebRequestResult.ProtocolError)
        {
            Log.Error($"Boot: the channel file cannot be read ({www.Error}); the application quits");
            Application.Quit(1);
            yield break;
        }
        if (!ChannelFile.Apply(www.Text))
        {
            Application.Quit(1);
            yield break;
        }
        Init();
    }

    void Init()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        Mgr.PreLoadADManager();
        Mgr.inst.Init(OnInited);
    }

    void OnInited()
    {
        Application.TargetFrameRate = FrameRate;
        if (Mgr.saveMgr != null)
        {
            DataStatic.saveMgr = Mgr.saveMgr;
            DataStatic.Init();
            SaveTransfer.Reload = SceneStatic.ReloadSave;
            if (!DataStatic.player.GetIsFirstEnterGame())
            {
                DataStatic.player.SetNotFirstEnterGame();
                IsFirstLaunch = true;
            }
        }
        AppStatic.shotBuffEndTime = TimeUtils.GetDateTimeStr();
        if (TopOnADHandler.HasInstance)
        {
            TopOnADHandler.inst.TopShowBanner(IsFirstLaunch);
        }
        (Mgr.uiMgr as IUIManager)?.Add<LoadingPanel>(true);
        SaveNotice.Ensure();
        AchievementToast.Ensure();
        isFinished = true;
        Log.Info(ChainDoneMessage);
    }
}
