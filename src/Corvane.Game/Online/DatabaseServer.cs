using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Online.Dto;

namespace Corvane.Game.Online;

/// <summary>
/// The live-operations client: follows the cloud sign-in to learn the player's cloud id and identity token, keeps
/// the account's days of return and the service configuration with its maintenance window, and runs a queue of HTTP
/// requests whose outcomes go back through callbacks.
/// </summary>
public sealed class DatabaseServer : Behaviour, ICloudAuthCallback
{
    public const string HEADER_FIELD_GAME_OS = "x-game-os";
    public const string PrefAlreadyAdd3rdId = "already_add_3rd_id";
    const long OneDayMs = 86_400_000;

    public static DatabaseServer? Instance { get; private set; }

    public static bool ServerIsReady;

    public string LiveProjectID = "corvane-live";
    public string BetaProjectID = "corvane-beta";
    public string DevProjectID = "corvane-dev";
    public string AlphaProjectID = "corvane-alpha";
    public CloudServerType CloudServer = CloudServerType.Live;
    public HttpType httpType = HttpType.https;
    public string domain = "cloudfunctions";
    public string domainExt = "invalid";

    /// <summary>The cloud user id; null before sign-in.</summary>
    public string? CloudUID;

    public string CloudTokenID = "";
    public string LocalProjectUserID = "";
    public bool IsLoggedIn;
    public bool Enable;
    bool isOffline;
    bool isNewUser;
    public int Retention;

    /// <summary>Milliseconds of the service's time; 0 for never.</summary>
    public long LastTimeOnline;

    DbServicesConfig? serverConfig;
    public string BuildEnv = "";
    public string BuildVersion = "";
    public Inbox? Inbox;
    public ILocalSaveCallback? Callback;

    string provider = "";
    string[] tokens = [];
    volatile bool invokeRequestToken;
    readonly List<Request> requests = [];
    readonly List<Request> finishRequest = [];
    readonly List<Action> actionList = [];
    bool isAlreadyCallback;
    bool isAlreadyInit;
    bool queuedInit;
    static readonly DateTime epochStart = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public bool IsOffline => isOffline;

    public bool IsNewUser => isNewUser;

    protected override void Awake()
    {
        if (Instance is { } first && first && !first.IsDestroyed && first.SceneObject.World == SceneObject.World)
            return;
        Instance = this;
        ServerIsReady = false;
    }

    public int Prefs3rdID
    {
        get => World.Current.RequireService<Preferences>().GetInt(PrefAlreadyAdd3rdId, 0);
        set => World.Current.RequireService<Preferences>().SetInt(PrefAlreadyAdd3rdId, value);
    }

    public void OnAddThirdPartySuccess() => Prefs3rdID = 1;

    public void InitVariables(
        string localUserID,
        bool newUser,
        int retention,
        long lastTimeOnline,
        string buildEnv,
        string buildVersion
    )
    {
        LocalProjectUserID = localUserID;
        isNewUser = newUser;
        Retention = retention;
        LastTimeOnline = lastTimeOnline;
        BuildEnv = buildEnv;
        BuildVersion = buildVersion;
        string env = buildEnv.ToLowerInvariant();
        if (env == "beta")
            CloudServer = CloudServerType.Beta;
        else if (env is "live" or "uat")
            CloudServer = CloudServerType.Live;
    }

    public void UpdateUserIDWhenSyncDataDone(string localUserID) => LocalProjectUserID = localUserID;

    public void AddActionAfterInitDone(Action action) => actionList.Add(action);

    public void SetEnable(bool b) => Enable = b;

    public void SetOffline(bool b)
    {
        isOffline = b;
        Enable = !b;
    }

    public ILocalSaveCallback? GetLocalSaveCallback() => Callback;

    public void SetLocalSaveCallback(ILocalSaveCallback? cb) => Callback = cb;

    public void SetLoginCredential(string provider, string[] tokens)
    {
        this.provider = provider ?? "";
        this.tokens = tokens ?? [];
    }

    /// <summary>The service's configuration: counts a new day of return and stops the client in maintenance.</summary>
    public void SetServerConfig(DbServicesConfig config)
    {
        serverConfig = config;
        Enable = config.enable;
        if (LastTimeOnline == 0)
        {
            LastTimeOnline = config.time;
            Callback?.OnSaveRetention(Retention, config.time);
        }
        else if (config.time - LastTimeOnline > OneDayMs)
        {
            LastTimeOnline = config.time;
            Retention++;
            Callback?.OnSaveRetention(Retention, LastTimeOnline);
        }
        if (IsMaintenance)
        {
            Enable = false;
            Log.Warning("Services maintenance, so it stop");
        }
    }

    /// <summary>True without a configuration, and inside the maintenance window (both ends included).</summary>
    public bool IsMaintenance
    {
        get
        {
            if (serverConfig is null)
                return true;
            if (!serverConfig.maintenance)
                return false;
            long now = GetNowSeconds();
            return serverConfig.maintenance_start._seconds <= now && now <= serverConfig.maintenance_end._seconds;
        }
    }

    /// <summary>
    /// Whole seconds since 1970 UTC on the device clock. The window's time stamps are UTC, so the clock is read in
    /// UTC too; a local reading would shift the window by the device's time zone.
    /// </summary>
    public long GetNowSeconds()
    {
        var now = World.Current.RequireService<HostContext>().Clock.UtcNow;
        return (long)(DateTime.SpecifyKind(now, DateTimeKind.Utc) - epochStart).TotalSeconds;
    }

    public string GetCloudFunctionURL(WebServices module, string region)
    {
        string scheme = httpType + "://";
        string project = CloudServer switch
        {
            CloudServerType.Beta => BetaProjectID,
            CloudServerType.Alpha => AlphaProjectID,
            CloudServerType.Dev => DevProjectID,
            _ => LiveProjectID,
        };
        if (BuildEnv.ToLowerInvariant() is "live" or "uat")
            project = LiveProjectID;
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}{1}-{2}.{3}/{4}",
            scheme,
            region,
            project,
            domain + "." + domainExt,
            (int)module
        );
    }

    public void CreateRequest(Request request)
    {
        SetHeaderOS(request);
        requests.Add(request);
    }

    public static void SetHeaderOS(Request request) => request.AddHeaderField(HEADER_FIELD_GAME_OS, "Android");

    public static void SetHeaderOS(WebRequest webRequest) =>
        webRequest.Headers.Add(new(HEADER_FIELD_GAME_OS, "Android"));

    /// <summary>When logged in, runs the start-up actions; otherwise asks the cloud sign-in with the stored credential.</summary>
    public void OnServerReady()
    {
        if (IsLoggedIn)
            Pri_Callback();
        else
            CloudAuthSystem.Instance?.Authenticate(provider, tokens);
    }

    public void OnAccountCreated(string userID)
    {
        isNewUser = false;
        IsLoggedIn = true;
        Callback?.OnRegisterNewUser(userID);
        Pri_Callback();
    }

    public void OnSignIn(string userId)
    {
        Log.Info("[DatabaseServer] invoke request token");
        CloudUID = userId;
        invokeRequestToken = true;
        Pri_Callback();
    }

    public void OnGetToken(string tokenId)
    {
        CloudTokenID = tokenId;
        IsLoggedIn = true;
        Pri_Callback();
    }

    public void OnLinkCredential(string provider) => Callback?.OnLinkCredential(provider);

    void Pri_Callback()
    {
        if (isAlreadyCallback || !Enable || !IsLoggedIn)
            return;
        ServerIsReady = true;
        isAlreadyCallback = true;
        foreach (var action in actionList.ToArray())
            action();
    }

    protected override void Update()
    {
        if (!queuedInit && MainGame.Instance is { } hub)
        {
            queuedInit = true;
            hub.AddCallBack(Init);
        }
        if (!isAlreadyInit)
            return;
        if (invokeRequestToken)
        {
            Log.Warning("[DatabaseServer] request token");
            invokeRequestToken = false;
            CloudAuthSystem.Instance?.GetCloudToken();
        }
        ProcessQueue(requests, finishRequest, localSaveCondition: true, Callback is not null, this);
    }

    void Init()
    {
        if (isAlreadyInit)
            return;
        CloudAuthSystem.Instance?.AddCallback(this);
        isAlreadyInit = true;
        // Signing in is what the sign-in quest waits for; nothing else starts it.
        OnServerReady();
    }

    /// <summary>
    /// One frame of a request queue: start the new requests, hand each ended one to its callbacks and drop it. The
    /// live-operations client calls them only while a local-save callback is registered.
    /// </summary>
    public static void ProcessQueue(
        List<Request> queue,
        List<Request> finished,
        bool localSaveCondition,
        bool hasLocalSaveCallback,
        Behaviour owner
    )
    {
        foreach (var request in queue)
            if (request.State == RequestState.None)
                owner.StartRoutine(request.SendRequest());
        foreach (var request in queue)
            if (request.State is RequestState.HttpError or RequestState.Error or RequestState.Finished)
                finished.Add(request);
        foreach (var request in finished)
        {
            if (!localSaveCondition || hasLocalSaveCallback)
            {
                var callback = request.State switch
                {
                    RequestState.Error => request.OnError,
                    RequestState.Finished => request.OnResponse,
                    _ => request.OnHttpError,
                };
                callback?.Invoke(request);
            }
            queue.Remove(request);
        }
        finished.Clear();
    }
}
