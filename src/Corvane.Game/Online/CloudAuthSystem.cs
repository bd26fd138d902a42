/*
 * Keeps one signed-in account with the cloud platform and tells registered callbacks about
 * sign-ins, tokens and linked credentials. The constructor registers with CloudSystem, and
 * OnCloudInit delivers the application object that the requests need. Authenticate stores its
 * choice and either runs it through ProcessAuthenticate or leaves it for OnCloudInit. Requests go
 * through Completed, whose success or failure handler updates Status and notifies the callbacks. A
 * social link asked for before sign-in is held in fields and made by the anonymous sign-in's
 * success handler.
 */
using Corvane.Engine;
using Corvane.Framework.Bundles;
using Corvane.Framework.Systems;
using Corvane.Services;

namespace Corvane.Game.Online;

/// <summary>A callback told whether a credential was linked.</summary>
public delegate void CallBack_LinkGoogle(bool linked);

/// <summary>
/// Signs the player in to the cloud platform (anonymously, with a games-platform credential, or with the test
/// sign-in of a build that is not live), hands out identity tokens and links further credentials.
/// </summary>
public sealed class CloudAuthSystem : ISystem, ICloudCallback
{
    /// <summary>The provider id of a games-platform credential.</summary>
    public const string GamesPlatformProviderId = "playgames.corvane";

    /// <summary>
    /// DoLinkSocial passes this id to LinkCredential, and callbacks get it back in
    /// OnLinkCredential.
    /// </summary>
    public const string SocialProviderId = "social.corvane";

    /// <summary>
    /// Notified through a ToArray copy, so a callback that registers another one while being told
    /// does not break the loop.
    /// </summary>
    readonly List<ICloudAuthCallback> callbacks = [];
    SignInAccount? user;
    string googlePlayAuthToken = "";
    bool pendingLinkGooglePlayAccount;
    string socialAccessToken = "";
    bool pendingLinkSocialAccount;
    /// <summary>
    /// Stored by LinkGooglePlayAccount and invoked with the outcome of LinkCredential; null when
    /// nobody waits for it.
    /// </summary>
    CallBack_LinkGoogle? callbackFromSetting;
    bool cloudAppInitiated;
    /// <summary>
    /// Set when Authenticate is called before the application object has arrived; OnCloudInit then
    /// runs the stored sign-in.
    /// </summary>
    bool pendingAuth;
    string loginProvider = "";
    string[] loginTokens = [];
    CloudApp? cloudApp;

    public CloudAuthSystem()
    {
        Instance = this;
        CloudSystem.RegisterCallback(this);
    }

    public static CloudAuthSystem? Instance { get; private set; }

    /// <summary>
    /// GetCloudToken, SignOut and an immediate social link all require LoggedIn here.
    /// </summary>
    public CloudAuthStatus Status { get; private set; } = CloudAuthStatus.None;

    /// <summary>
    /// Becomes true with the first successful sign-in and stays true after SignOut, so read Status
    /// to learn whether a player is signed in now.
    /// </summary>
    public bool IsReady { get; private set; }

    /// <summary>A games-platform code waits for a sign-in; nothing links with it.</summary>
    public bool PendingLinkGooglePlayAccount => pendingLinkGooglePlayAccount;

    public string GooglePlayAuthToken => googlePlayAuthToken;

    public void Setup() { }

    public void AddCallback(ICloudAuthCallback cb) => callbacks.Add(cb);

    /// <summary>Signs in now, or as soon as the application is ready; a later call replaces a waiting one.</summary>
    public void Authenticate(string provider, string[] tokens)
    {
        // A null provider becomes the empty string, which a live build takes as an anonymous
        // sign-in.
        loginProvider = provider ?? "";
        loginTokens = tokens ?? [];
        if (cloudAppInitiated)
            ProcessAuthenticate();
        else
            pendingAuth = true;
    }

    public void OnCloudInit(CloudApp app)
    {
        cloudApp = app;
        cloudAppInitiated = true;
        if (pendingAuth)
        {
            // Cleared before the sign-in starts, so another OnCloudInit does not repeat it.
            pendingAuth = false;
            ProcessAuthenticate();
        }
    }

    public ISignInService? GetCloudAuth() => cloudApp?.Auth;

    /// <summary>
    /// The flavour is lower-cased first, so "UAT" counts as live just as "uat" does.
    /// </summary>
    static bool Pri_IsLive()
    {
        string flavor = BuildInfo.BuildFlavor.ToLowerInvariant();
        return flavor is "live" or "uat";
    }

    void ProcessAuthenticate()
    {
        // Set before the request starts, because a request that is already complete runs its
        // handler at once; setting it afterwards would overwrite LoggedIn.
        Status = CloudAuthStatus.SignIn;
        // A build that is not live ignores the provider: flavour "dev" with the games-platform id
        // still signs in anonymously.
        if (!Pri_IsLive())
            SignInDebugTest();
        else if (loginProvider.Length == 0)
            SignInAnonymous();
        else if (loginProvider == GamesPlatformProviderId)
            SignInGooglePlay();
    }

    void SignInAnonymous() => SignInAnonymously(logFailure: true);

    void SignInDebugTest() => SignInAnonymously(logFailure: false);

    /// <summary>
    /// Shared by the live and the test sign-in. The flag only decides whether a failure is logged;
    /// either way a refusal or an exception ends in SignInError.
    /// </summary>
    void SignInAnonymously(bool logFailure)
    {
        if (GetCloudAuth() is not { } auth)
            return;
        Completed(
            auth.SignInAnonymouslyAsync(),
            account =>
            {
                if (account is null)
                {
                    if (logFailure)
                        Log.Error("SignInAnonymously was refused");
                    Status = CloudAuthStatus.SignInError;
                    return;
                }
                user = account;
                Log.Info($"User signed in successfully: {cloudApp?.ProjectId} {account.PlayerId}");
                // Status changes before the callbacks run, so one that asks for a token or a
                // social link from OnSignIn passes the LoggedIn check.
                Status = CloudAuthStatus.LoggedIn;
                IsReady = true;
                foreach (var cb in callbacks.ToArray())
                    cb.OnSignIn(account.PlayerId);
                pendingLinkGooglePlayAccount = false;
                if (pendingLinkSocialAccount)
                {
                    // The link had to wait for an account; clearing the flag first makes it run
                    // once per stored request.
                    pendingLinkSocialAccount = false;
                    DoLinkSocial();
                }
            },
            e =>
            {
                if (logFailure)
                    Log.Error("SignInAnonymously encountered an error: " + e.Message);
                Status = CloudAuthStatus.SignInError;
            }
        );
    }

    void SignInGooglePlay()
    {
        if (GetCloudAuth() is not { } auth)
            return;
        Completed(
            auth.SignInWithGameServiceAsync(silent: true),
            account =>
            {
                if (account is null)
                {
                    Log.Error("SignInWithCredential was refused");
                    return;
                }
                user = account;
                Log.Info(
                    $"User signed in successfully: {account.GameServiceId} ({account.PlayerId}) - SignInGooglePlay"
                );
                Status = CloudAuthStatus.LoggedIn;
                IsReady = true;
                foreach (var cb in callbacks.ToArray())
                {
                    Log.Info($"[{cb.GetType().Name}] Invoke OnSignIn");
                    cb.OnSignIn(account.PlayerId);
                }
            },
            e => Log.Error("SignInWithCredential encountered an error: " + e.Message)
        );
    }

    /// <summary>Asks for a fresh identity token; only while signed in. A failed request is dropped.</summary>
    public void GetCloudToken()
    {
        if (Status != CloudAuthStatus.LoggedIn || GetCloudAuth() is not { } auth)
            return;
        Completed(
            auth.GetTokenAsync(forceRefresh: true),
            token =>
            {
                // A null token is not passed on, so callbacks hear nothing for that request.
                if (token is null)
                    return;
                foreach (var cb in callbacks.ToArray())
                    cb.OnGetToken(token);
            },
            static _ => { }
        );
    }

    /// <summary>Stores a games-platform code for linking; no link is made with it.</summary>
    public void LinkGooglePlayAccount(string authCode, CallBack_LinkGoogle? callback, bool forDebugServer)
    {
        googlePlayAuthToken = authCode;
        callbackFromSetting = callback;
        if (Status != CloudAuthStatus.LoggedIn)
            pendingLinkGooglePlayAccount = true;
    }

    public void LinkSocialAccount(string accessToken)
    {
        // Stored in both cases because DoLinkSocial reads it from the field; a second call made
        // while waiting replaces the first token.
        socialAccessToken = accessToken;
        if (Status == CloudAuthStatus.LoggedIn)
            DoLinkSocial();
        else
            pendingLinkSocialAccount = true;
    }

    void DoLinkSocial() => LinkCredential(SocialProviderId, socialAccessToken);

    /// <summary>
    /// A refusal and an exception both report false to the stored callback. On success the
    /// registered callbacks are told first, then the stored one gets true.
    /// </summary>
    public void LinkCredential(string provider, string token)
    {
        if (GetCloudAuth() is not { } auth)
            return;
        Completed(
            auth.LinkCredentialAsync(provider, token),
            linked =>
            {
                if (!linked)
                {
                    Log.Error("LinkWithCredential was refused");
                    callbackFromSetting?.Invoke(false);
                    return;
                }
                Log.Info($"Credentials successfully linked to user: {user?.PlayerId}");
                foreach (var cb in callbacks.ToArray())
                    cb.OnLinkCredential(provider);
                callbackFromSetting?.Invoke(true);
            },
            e =>
            {
                Log.Error("LinkWithCredential encountered an error: " + e.Message);
                callbackFromSetting?.Invoke(false);
            }
        );
    }

    /// <summary>
    /// Does nothing unless signed in, so Status moves to SignOut only from LoggedIn.
    /// </summary>
    public void SignOut()
    {
        if (Status != CloudAuthStatus.LoggedIn)
            return;
        GetCloudAuth()?.SignOut();
        Status = CloudAuthStatus.SignOut;
    }

    /// <summary>
    /// Runs the outcome where the platform completes the request (at once for the local one, else on its thread),
    /// as the platform's own completions do; the parties told only record values there.
    /// </summary>
    static void Completed<T>(Task<T> task, Action<T> success, Action<Exception> failure)
    {
        task.ContinueWith(
            t =>
            {
                // The task has already ended, so GetResult returns without blocking.
                if (t.Status == TaskStatus.RanToCompletion)
                    success(t.GetAwaiter().GetResult());
                else
                    failure(t.Exception?.GetBaseException() ?? new OperationCanceledException());
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }
}
