/*
 * Runs one Apple sign-in attempt at a time through flags that Update polls. An entry point checks
 * its preconditions and either records an error or starts an attempt with a time-out. The answer
 * is only stored when it arrives; Update handles it on a later pass and writes the user id and
 * display name into the player's save. Failures from the checks, the answer and the time-out share
 * one error field, which Update hands to a routine that shows the dialog. Initiation has to run
 * before a request, since both entry points look for the manager it creates.
 */
using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Online;

/// <summary>
/// Signs the player in with an Apple ID where the device offers it and records the Apple user id and a display name
/// for the cloud save's owner. This machine offers no Apple sign-in, so every request ends as a failed sign-in.
/// </summary>
public sealed class SignInWithAppleController : Behaviour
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
        /// <summary>
        /// Doubles as "no error pending": Update shows nothing while the field holds it.
        /// </summary>
        UNKNOWN = 0,
        NETWORK_ERROR = 1,
        SYNC_USER_DATA_FAIL = 2,
        SIGN_IN_WITH_APPLE_FAIL = 3,
        Total = 4,
    }

    public const float SignInTimeout = 90f;
    public const string UnknownName = "UNKNOWN";

    static SignInWithAppleController? instance;

    public string UserID = "";
    public string Email = "";
    public new string Name = "";
    public byte[] Token = [];

    /// <summary>The platform's Apple sign-in manager; none on a device that does not offer it.</summary>
    object? appleAuthManager;
    CALLBACK_ERROR callbackError;
    SIGN_IN_TYPE signInType;
    bool isSignInCallback;
    bool isOutOfTime;
    bool isSignInCallBackSuccess;
    /// <summary>
    /// Cleared by Update once the answer is taken, whereas isSignInCallback stays set until the
    /// next Begin so that the timer can still see that an answer came.
    /// </summary>
    bool hasProcessSignInCallback;
    int signInRequest;

    public CALLBACK_ERROR PendingError => callbackError;

    public static SignInWithAppleController Instance
    {
        get
        {
            // The static reference can outlive its world, so a controller that is destroyed or
            // belongs to another world is replaced by one found or created in the current world.
            if (instance && !instance!.IsDestroyed && instance.SceneObject.World == World.Current)
                return instance;
            instance = World.Current.FindFirstObjectOfType<SignInWithAppleController>();
            if (!instance)
                instance = new SceneObject(
                    World.Current,
                    "SignInWithAppleController"
                ).AddComponent<SignInWithAppleController>();
            return instance!;
        }
    }

    /// <summary>Desktop systems have no Apple sign-in.</summary>
    public static bool IsCurrentPlatformSupported() => false;

    public void Initiation()
    {
        if (IsCurrentPlatformSupported())
            appleAuthManager = new object();
    }

    public void SignInFromSettings()
    {
        // Tested before the connection, so a device without a manager reports a failed sign-in
        // even when offline.
        if (appleAuthManager is null)
            callbackError = CALLBACK_ERROR.SIGN_IN_WITH_APPLE_FAIL;
        else if (MainGame.IsOffline)
            callbackError = CALLBACK_ERROR.NETWORK_ERROR;
        else
            Begin(SIGN_IN_TYPE.FROM_SETTING);
    }

    public void SignInFromQuest()
    {
        if (appleAuthManager is null)
            callbackError = CALLBACK_ERROR.SIGN_IN_WITH_APPLE_FAIL;
        else if (MainGame.IsOffline)
            callbackError = CALLBACK_ERROR.NETWORK_ERROR;
        else if (CloudAuthSystem.Instance?.Status == CloudAuthStatus.LoggedIn)
            Begin(SIGN_IN_TYPE.FROM_QUEST);
        else
            callbackError = CALLBACK_ERROR.SYNC_USER_DATA_FAIL;
    }

    void Begin(SIGN_IN_TYPE type)
    {
        signInType = type;
        // Both flags must be cleared before Pri_SignIn, which answers within the call; clearing
        // them afterwards would erase that answer.
        isSignInCallback = false;
        isOutOfTime = false;
        // Each timer keeps its own number. If request 1 starts at 0 s and request 2 at 60 s, the
        // first timer wakes at 90 s, finds 2 in the field and stops without failing the second.
        StartRoutine(TimeOut(++signInRequest));
        Pri_SignIn();
    }

    // The platform would answer through the manager; with none there is nothing to ask.
    void Pri_SignIn() => Answer(false, "", [], "", "");

    /// <summary>Records an answer of the manager; it is processed in the next frame update.</summary>
    internal void Answer(bool success, string userId, byte[] token, string email, string givenName)
    {
        if (success)
        {
            Token = token;
            UserID = userId;
            Email = email;
            // An answer without a given name keeps the name stored earlier.
            if (givenName.Length > 0)
                Name = givenName;
        }
        isSignInCallBackSuccess = success;
        hasProcessSignInCallback = true;
        isSignInCallback = true;
    }

    IEnumerator TimeOut(int request)
    {
        yield return Wait.RealSeconds(SignInTimeout);
        if (request != signInRequest || isSignInCallback)
            yield break;
        isOutOfTime = true;
        callbackError = CALLBACK_ERROR.SIGN_IN_WITH_APPLE_FAIL;
    }

    protected override void Update()
    {
        if (appleAuthManager is null)
            return;
        if (hasProcessSignInCallback)
        {
            hasProcessSignInCallback = false;
            Pri_ProcessAuthentication(isSignInCallBackSuccess);
        }
        if (callbackError != CALLBACK_ERROR.UNKNOWN)
        {
            // Copied and cleared first, so one failure opens one dialog. An error set by the
            // processing just above is picked up in the same pass.
            var error = callbackError;
            callbackError = CALLBACK_ERROR.UNKNOWN;
            StartRoutine(ShowError(error));
        }
    }

    internal void Pri_ProcessAuthentication(bool success)
    {
        // The time-out has already recorded its error, so a late answer must not change the save.
        if (isOutOfTime)
            return;
        // A success without a user id counts as a failure, because the id is what gets saved.
        if (!success || UserID.Length == 0)
        {
            callbackError = CALLBACK_ERROR.SIGN_IN_WITH_APPLE_FAIL;
            return;
        }
        if (UserData.SINGLE.Value is not { } single)
            return;
        single.IOSSignInWithAppleID = UserID;
        single.DataSyncOwnerDisplayName =
            Email.Length > 0 ? Email
            : Name.Length > 0 ? Name
            : UnknownName;
        Log.Info("Signed in with Apple: " + UserID);
    }

    static IEnumerator ShowError(CALLBACK_ERROR error)
    {
        yield return null;
        MainGame.SetActiveWaitingScreen(false, 15);
        yield return null;
        switch (error)
        {
            case CALLBACK_ERROR.NETWORK_ERROR:
                MainGame.ShowDialogMessage("UI_Error_Network_Error", "UI_Error_Check_Internet");
                break;
            case CALLBACK_ERROR.SYNC_USER_DATA_FAIL:
                GooglePlayGameServicesController.ShowSyncDataFail();
                break;
            case CALLBACK_ERROR.SIGN_IN_WITH_APPLE_FAIL:
                MainGame.ShowDialogMessage("Event_Check_Internet_Title", "UI_SignInWithAppleFailed");
                break;
        }
    }
}
