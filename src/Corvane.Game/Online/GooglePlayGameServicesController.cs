using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems.Social;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Services;
using R3;

namespace Corvane.Game.Online;

/// <summary>
/// The games-platform controller: a silent sign-in at start-up, interactive sign-ins with a 90-second time-out and
/// failure dialogs, and achievements reported at once or queued in the save until the player is signed in.
/// </summary>
public sealed class GooglePlayGameServicesController : Behaviour
{
    public enum SIGN_IN_TYPE
    {
        UNKNOWN = 0,
        FROM_SETTING = 1,
        FROM_SHOW_ACHIEVEMENT = 2,
        FROM_SHOW_LEADERBOARD = 3,
        FROM_QUEST = 4,
    }

    public enum CALLBACK_ERROR
    {
        UNKNOWN = 0,
        NETWORK_ERROR = 1,
        SYNC_USER_DATA_FAIL = 2,
        LOGIN_GOOGLE_FAIL = 3,
        Total = 4,
    }

    /// <summary>Real seconds an interactive sign-in waits for its answer.</summary>
    public const float SignInTimeout = 90f;

    /// <summary>The twelve achievement quests and their ids on the games platform.</summary>
    public static readonly IReadOnlyDictionary<string, string> AchievementIds = new Dictionary<string, string>
    {
        ["3013"] = "ach_corvane_01",
        ["3023"] = "ach_corvane_02",
        ["3033"] = "ach_corvane_03",
        ["3043"] = "ach_corvane_04",
        ["3053"] = "ach_corvane_05",
        ["3063"] = "ach_corvane_06",
        ["3073"] = "ach_corvane_07",
        ["3083"] = "ach_corvane_08",
        ["3093"] = "ach_corvane_09",
        ["3103"] = "ach_corvane_10",
        ["3113"] = "ach_corvane_11",
        ["3123"] = "ach_corvane_12",
    };

    public static GooglePlayGameServicesController? Instance { get; private set; }

    bool isShowUI;
    string googleAuthCode = "";
    SIGN_IN_TYPE signInType;
    bool isSignInCallback;
    bool isOutOfTime;
    bool hasProcessSignInCallback;
    GoogleLoginResult? googleLoginResult;
    CALLBACK_ERROR callbackError;

    // Each interactive request has its own number; a time-out belongs to the request that started it.
    int signInRequest;

    public SIGN_IN_TYPE SignInType => signInType;

    public bool IsOutOfTime => isOutOfTime;

    protected override void Awake()
    {
        if (Instance is { } first && first && !first.IsDestroyed && first.SceneObject.World == SceneObject.World)
        {
            SceneObject.World.Destroy(SceneObject);
            return;
        }
        Instance = this;
        _ = new GoogleSocialService();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void SetGoogleAuthenticationCode(string code) => googleAuthCode = code ?? "";

    public bool IsConnected => SocialSystem.Instance is { } social && social.IsLoggedIn();

    /// <summary>The display name of the games service's local player; empty while nobody is signed in there.</summary>
    public static string LocalPlayerName =>
        Instance is { IsConnected: true }
            ? Instance.SceneObject.World.GetService<ISignInService>()?.Account?.GameServiceName ?? ""
            : "";

    /// <summary>Silent sign-in at the end of start-up; no time-out and never a dialog.</summary>
    public void Pri_SignInStartGame()
    {
        isShowUI = false;
        if (IsConnected)
        {
            Log.Info("Pri_SignInStartGame return");
            return;
        }
        if (MainGame.IsOffline || SocialSystem.Instance is not { } social)
            return;
        Log.Info("Pri_SignInStartGame Login");
        social
            .Login(SocialServiceName.GooglePlay)
            .Take(1)
            .Subscribe(result =>
            {
                isSignInCallback = true;
                hasProcessSignInCallback = true;
                googleLoginResult = result as GoogleLoginResult ?? new GoogleLoginResult { success = false };
            });
    }

    public void SignInFromSettings()
    {
        if (!IsConnected)
            Pri_SignIn(SIGN_IN_TYPE.FROM_SETTING);
    }

    /// <summary>
    /// The dialog of a sign-in that reached the games service while this save is not linked to the account (or the
    /// game's own sign-in is not ready). Its title is the one the offline and failed sign-in dialogs share, worded
    /// so that it names no cause: the connection is fine here, and the message says what is missing.
    /// </summary>
    public static void ShowSyncDataFail() =>
        MainGame.ShowDialogMessage("Event_Check_Internet_Title", "GPGS_SyncDataFail");

    /// <summary>The error line of a sign-in quest met while the save is not yet synced to the signed-in account.</summary>
    public const string NotSyncedError = "SignInFromQuest: the save is not synced to the signed-in account";

    public void SignInFromQuest()
    {
        if (MainGame.IsOffline)
            callbackError = CALLBACK_ERROR.NETWORK_ERROR;
        else if (CloudAuthSystem.Instance?.Status != CloudAuthStatus.LoggedIn)
            callbackError = CALLBACK_ERROR.SYNC_USER_DATA_FAIL;
        else if (!IsConnected)
            Pri_SignIn(SIGN_IN_TYPE.FROM_QUEST);
        else if (UserData.SINGLE.Value?.IsDataSync() == true)
        {
            // Signed in already (from the settings, or silently at start) with the save linked: what the quest asks
            // is done. Saving alone left the quest open and the button's wait up to its time-out, and with no cloud
            // copy to restore nothing else ever completed it.
            Progression.QuestUserDataUtility.CompleteProgressionQuest(SyncDataController.AccountLinkQuest);
            MainGame.SaveAllWrap(false);
        }
        else
        {
            callbackError = CALLBACK_ERROR.SYNC_USER_DATA_FAIL;
            Log.Error(NotSyncedError);
        }
    }

    /// <summary>Signs in first when needed; the platform's own achievements screen is not opened.</summary>
    public void ShowAchievements()
    {
        if (!IsConnected || !CheckOnline())
            Pri_SignIn(SIGN_IN_TYPE.FROM_SHOW_ACHIEVEMENT);
    }

    public void ShowLeaderboards()
    {
        if (!IsConnected || !CheckOnline())
            Pri_SignIn(SIGN_IN_TYPE.FROM_SHOW_LEADERBOARD);
    }

    public bool CheckOnline()
    {
        if (!MainGame.IsOffline)
            return true;
        MainGame.ShowDialogMessage("UI_Error_Network_Error", "UI_Error_Check_Internet");
        return false;
    }

    void Pri_SignIn(SIGN_IN_TYPE type)
    {
        isShowUI = true;
        if (IsConnected)
            return;
        if (MainGame.IsOffline)
        {
            callbackError = CALLBACK_ERROR.NETWORK_ERROR;
            return;
        }
        signInType = type;
        isSignInCallback = false;
        isOutOfTime = false;
        hasProcessSignInCallback = false;
        googleLoginResult = null;
        int request = ++signInRequest;
        StartRoutine(TimeOut(request));
        var world = SceneObject.World;
        var auth = world.GetService<ISignInService>();
        var task = auth?.SignInWithGameServiceAsync(silent: false) ?? Task.FromResult<SignInAccount?>(null);
        void Answered(bool success)
        {
            // A refusal is left to the time-out; an answer to an older or timed-out request is dropped.
            if (!success || request != signInRequest || isOutOfTime)
                return;
            isSignInCallback = true;
            hasProcessSignInCallback = true;
            googleLoginResult = new GoogleLoginResult { success = true };
        }
        if (task.IsCompleted)
            Answered(task.Status == TaskStatus.RanToCompletion && task.GetAwaiter().GetResult() is not null);
        else
            task.ContinueWith(
                t =>
                    world.Post(() =>
                        Answered(t.Status == TaskStatus.RanToCompletion && t.GetAwaiter().GetResult() is not null)
                    ),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    IEnumerator TimeOut(int request)
    {
        yield return Wait.RealSeconds(SignInTimeout);
        // A timer of an earlier request says nothing about the one running now.
        if (request != signInRequest || isSignInCallback)
            yield break;
        isOutOfTime = true;
        Pri_SignInResult(signInType, false, null);
    }

    protected override void Update()
    {
        if (hasProcessSignInCallback)
        {
            hasProcessSignInCallback = false;
            Pri_SignInResult(signInType, googleLoginResult?.success == true, googleLoginResult);
        }
        Pri_ProcessCallbackError();
    }

    void Pri_SignInResult(SIGN_IN_TYPE type, bool success, GoogleLoginResult? result)
    {
        if (!success)
        {
            callbackError = MainGame.IsOffline ? CALLBACK_ERROR.NETWORK_ERROR : CALLBACK_ERROR.LOGIN_GOOGLE_FAIL;
            Log.Info("Authentication failed ");
            return;
        }
        var account = SceneObject.World.GetService<ISignInService>()?.Account;
        Log.Info($"Signed in to the games service: {account?.GameServiceId} ({account?.PlayerId})");
        googleAuthCode = result?.authCode ?? "";
        if (UserData.SINGLE.Value?.IsDataSync() != true)
            SyncDataController.CheckDataSync();
        switch (type)
        {
            case SIGN_IN_TYPE.FROM_SHOW_LEADERBOARD:
                Pri_UpdateLeaderboardAndAchievement();
                ShowLeaderboards();
                break;
            case SIGN_IN_TYPE.FROM_SHOW_ACHIEVEMENT:
                Pri_UpdateLeaderboardAndAchievement();
                ShowAchievements();
                break;
            case SIGN_IN_TYPE.FROM_SETTING:
                SceneObject.World.FindFirstObjectOfType<SyncDataUI>()?.Pub_LoadGPGServices();
                break;
            case SIGN_IN_TYPE.FROM_QUEST:
                // The account-link quest is done once the account is signed in, as a restore completes it: an
                // account with no cloud copy never has a restore, and its quest would wait for ever.
                Progression.QuestUserDataUtility.CompleteProgressionQuest(SyncDataController.AccountLinkQuest);
                break;
        }
    }

    void Pri_ProcessCallbackError()
    {
        if (callbackError == CALLBACK_ERROR.UNKNOWN)
            return;
        var error = callbackError;
        callbackError = CALLBACK_ERROR.UNKNOWN;
        StartRoutine(ShowError(error, isShowUI));
    }

    static IEnumerator ShowError(CALLBACK_ERROR error, bool showUI)
    {
        yield return null;
        MainGame.SetActiveWaitingScreen(false, 15);
        yield return null;
        switch (error)
        {
            case CALLBACK_ERROR.NETWORK_ERROR when showUI:
                MainGame.ShowDialogMessage("UI_Error_Network_Error", "UI_Error_Check_Internet");
                break;
            case CALLBACK_ERROR.LOGIN_GOOGLE_FAIL when showUI:
                MainGame.ShowDialogMessage("Event_Check_Internet_Title", "GPGS_SignInFail");
                break;
            case CALLBACK_ERROR.SYNC_USER_DATA_FAIL:
                ShowSyncDataFail();
                break;
        }
    }

    public void CheckUnlockAchievement(string name)
    {
        if (AchievementIds.TryGetValue(name, out string? id))
            UnlockAchievement(id);
    }

    /// <summary>Reports at once when signed in and online; otherwise queues the id in the save.</summary>
    public void UnlockAchievement(string id)
    {
        if (IsConnected && CheckOnline())
        {
            SceneObject.World.GetService<ISignInService>()?.ReportAchievementAsync(id, 100.0);
            return;
        }
        if (UserData.SINGLE.Value is { } single)
            single.AchievementUnlock.Add(id);
    }

    public void AddScoreToLeaderboard(string leaderboardID, long score) { }

    /// <summary>
    /// Reports every queued achievement. The queue is emptied before the ids are passed on, so an id that cannot be
    /// reported (the device went offline) is queued again instead of being lost or walked for ever.
    /// </summary>
    void Pri_UpdateLeaderboardAndAchievement()
    {
        if (UserData.SINGLE.Value is not { AchievementUnlock.Count: > 0 } single)
            return;
        var queued = single.AchievementUnlock.ToArray();
        single.AchievementUnlock.Clear();
        foreach (string id in queued)
            UnlockAchievement(id);
    }
}
