using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shell.UpdateGameNotice;

namespace Corvane.Game.Online;

/// <summary>
/// The update notice: compares this build's version with the login reply's update-control text (entries
/// "version@F" or "version@R" joined by ";"), keeps the verdict and opens the notice over everything else.
/// </summary>
public class UpdateGameController : Behaviour
{
    /// <summary>The gate's decision.</summary>
    public static StatusUpdateGame SttUpdateGame;

    /// <summary>True once the login reply's update text was read, or the login failed and the saved one was used.</summary>
    public static bool HasCheckedUpdateGame;

    /// <summary>A recommendation dismissed more often than this is no longer opened.</summary>
    const int MaxRecommendShows = 2;

    public readonly List<string> listVersion = [];
    public readonly List<string> listUpdateType = [];
    bool isShowUI;
    bool hasOfflineForceUpdateCheck;
    public bool isLockByTutorialRunning;

    /// <summary>Developer hook: set <see cref="IsTest"/> and a text to see the status it gives.</summary>
    public bool IsTest;

    public string StrVersionControlTest = "";
    public string StrResult = "";
    public string KeyGetRemoteControl = "UpdateGameConfig";

    /// <summary>The address of the game's store page: the one page that the rating also opens.</summary>
    public static string StorePageUrl => InAppReviewManager.URL_RATING_GAME;

    /// <summary>Forgets the process-wide verdict, as a new process starts.</summary>
    internal static void ResetStatics()
    {
        SttUpdateGame = StatusUpdateGame.Unknow;
        HasCheckedUpdateGame = false;
    }

    protected override void Awake() => ResetStatics();

    protected override void Start()
    {
        if (!LoginController.IsInstanceValid)
            return;
        var login = LoginController.instance;
        if (login.LoginResult == 1)
            FetchComplete();
        else
            login.OnLoginCompleteEvent += OnFetchComplete;
    }

    void OnFetchComplete()
    {
        if (LoginController.IsInstanceValid)
            LoginController.instance.OnLoginCompleteEvent -= OnFetchComplete;
        FetchComplete();
    }

    public void FetchComplete()
    {
        HasCheckedUpdateGame = true;
        string text = LoginController.IsInstanceValid ? LoginController.instance.UpdateGameConfig : "";
        if (text.Length > 0)
            InitDataRemoteControl(text);
    }

    /// <summary>Reads an update-control text into the verdict and, when it is new, lets the notice open again.</summary>
    public void InitDataRemoteControl(string remoteUpdateControl)
    {
        Log.Info("InitDataRemoteControl : " + remoteUpdateControl);
        string[] entries = remoteUpdateControl.Split(';', StringSplitOptions.RemoveEmptyEntries);
        if (entries.Length == 0)
            return;
        listVersion.Clear();
        listUpdateType.Clear();
        foreach (string entry in entries)
        {
            string[] parts = entry.Split('@', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2)
                continue;
            listVersion.Add(parts[0]);
            listUpdateType.Add(parts[1]);
        }
        if (listVersion.Count > 0)
            CheckVersionAndUpdate(BuildInfo.BuildVersion);
        if (SttUpdateGame == StatusUpdateGame.Unknow)
            return;
        textToRemember = remoteUpdateControl;
        RememberText();
    }

    // The login can answer before the player's data has loaded; the text is kept until it has.
    string? textToRemember;

    void RememberText()
    {
        if (
            textToRemember is not { } remoteUpdateControl
            || !PlayerDataLoaded()
            || UserData.SETTING.Value is not { } settings
        )
            return;
        textToRemember = null;
        if (settings.LastDataUpdateGame != remoteUpdateControl)
        {
            settings.IsShowUpdate = true;
            settings.ShowRecommendUpdateCount = 0;
            settings.LastDataUpdateGame = remoteUpdateControl;
            MainGame.SaveAllWrap(false);
        }
    }

    /// <summary>
    /// The verdict for <paramref name="cur"/>: the last entry decides, and a recommendation turns forced when an
    /// earlier forced entry still concerns this build. An entry's version is the highest build it concerns.
    /// </summary>
    public void CheckVersionAndUpdate(string cur)
    {
        Log.Info("CheckVersionAndUpdate : " + cur);
        SttUpdateGame = StatusUpdateGame.Unknow;
        int last = listVersion.Count - 1;
        bool Above(int i) => GUtils.CompareVersion(cur, listVersion[i]) > 0;
        switch (listUpdateType[last])
        {
            case "F":
                if (!Above(last))
                    SttUpdateGame = StatusUpdateGame.Force;
                return;
            case "R":
                if (Above(last))
                    return;
                break;
            default:
                return;
        }
        int forced = listUpdateType.LastIndexOf("F", last > 0 ? last - 1 : 0, last);
        if (last == 0 || forced < 0)
            SttUpdateGame = StatusUpdateGame.Recommend;
        else
            SttUpdateGame = Above(forced) ? StatusUpdateGame.Recommend : StatusUpdateGame.Force;
    }

    protected override void Update()
    {
        if (IsTest)
        {
            isShowUI = false;
            IsTest = false;
            InitDataRemoteControl(StrVersionControlTest);
            StrResult = SttUpdateGame.ToString();
        }
        RememberText();
        if (!isLockByTutorialRunning)
            TryOpenNotice();
        OfflineFallback();
    }

    void TryOpenNotice()
    {
        if (SttUpdateGame == StatusUpdateGame.Unknow || isShowUI)
            return;
        if (UserData.SETTING.Value is not { IsShowUpdate: true } settings)
            return;
        if (SttUpdateGame == StatusUpdateGame.Recommend && settings.ShowRecommendUpdateCount > MaxRecommendShows)
            return;
        if (ViewManager.GetInstance() is not { } views)
            return;
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        views.PushView(UpdateGameNoticeView.Path, ViewLayerType.Topmost);
        isShowUI = true;
    }

    /// <summary>
    /// A login that answered without success falls back, once, to the text saved in an earlier session. The saved
    /// text is in the player's settings, so the fallback waits for them to load.
    /// </summary>
    static bool PlayerDataLoaded() =>
        MainGame.Instance is { IsAlreadyInit: true } && UserData.SETTING.Value is not null;

    void OfflineFallback()
    {
        if (hasOfflineForceUpdateCheck || SttUpdateGame != StatusUpdateGame.Unknow || !LoginController.IsInstanceValid)
            return;
        if (!PlayerDataLoaded())
            return;
        var login = LoginController.instance;
        if (!login.LoginRequestResponsed || login.LoginResult == 1)
            return;
        HasCheckedUpdateGame = true;
        hasOfflineForceUpdateCheck = true;
        if (UserData.SETTING.Value is { } settings && !string.IsNullOrWhiteSpace(settings.LastDataUpdateGame))
            InitDataRemoteControl(settings.LastDataUpdateGame);
    }
}
