using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Newtonsoft.Json;

namespace Corvane.Game.Online;

/// <summary>
/// The attribution-info client: asks the attribution server where this install came from, one asking at a time,
/// through a queue of live-operations requests run by the frame loop, and hands the answer (or none) to the caller
/// on a later frame. No game code asks yet, so it stays ready and idle.
/// </summary>
public sealed class AttributionInfoController : Behaviour
{
    /// <summary>The environment variable that holds the endpoint's access key; the key never appears in a log.</summary>
    public const string AccessKeyVariable = "CORVANE_ATTRIBUTION_KEY";

    public static AttributionInfoController? Instance { get; private set; }

    public SERVER_TYPE server = SERVER_TYPE.LOCAL;
    public string urlLocal = "https://attribution.corvane.invalid/local";
    public string urlDev = "https://attribution.corvane.invalid/dev";
    public string urlLive = "https://attribution.corvane.invalid/live";
    public string urlCustom = "";
    public string urlDevIOS = "";
    public string urlLiveIOS = "";

    /// <summary>The endpoint's access key, from the build's setting.</summary>
    public string authenKey = Environment.GetEnvironmentVariable(AccessKeyVariable) ?? "";

    /// <summary>The application id sent with the request.</summary>
    public string bundleId = "com.corvane.game";

    public RequestState LastState;
    public long LastResponseCode;

    readonly List<Request> requests = [];
    readonly List<Request> finishRequest = [];
    Action<Attribution_ResponseInfo?>? actionResponseInfo;
    Attribution_ResponseInfo? paramResponseInfo;
    bool isNeedNotifyResponse;
    Action<Attribution_ResponseInfo?>? actionRequest;

    protected override void Awake()
    {
        if (Instance is { } first && first && !first.IsDestroyed && first.SceneObject.World == SceneObject.World)
            return;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Selects the live endpoint for the flavours "live" and "uat".</summary>
    public void Init(string buildEnv)
    {
        string flavour = buildEnv.ToLowerInvariant();
        if (flavour is "live" or "uat")
            server = SERVER_TYPE.LIVE;
    }

    protected override void Update()
    {
        RunQueue();
        if (!isNeedNotifyResponse)
            return;
        isNeedNotifyResponse = false;
        var callback = actionResponseInfo;
        var answer = paramResponseInfo;
        actionResponseInfo = null;
        paramResponseInfo = null;
        callback?.Invoke(answer);
    }

    /// <summary>Asks for the attribution; the callback gets the answer or none on a later frame, or none at once while
    /// another asking is in progress.</summary>
    public void DoGetAttributionInfo(Action<Attribution_ResponseInfo?> callback)
    {
        if (actionResponseInfo is not null)
        {
            callback(null);
            return;
        }
        actionResponseInfo = callback;
        if (GetAttribution_RequestInfo() is not { } info)
        {
            Log.Warning("[Attribution] the request id is invalid: no attribution id yet");
            paramResponseInfo = null;
            isNeedNotifyResponse = true;
            return;
        }
        Attribution_GetUserInfo(info, CallbackAttributionGetUserInfo);
    }

    /// <summary>None while the attribution service has no id for this install (always so on the desktop).</summary>
    public Attribution_RequestInfo? GetAttribution_RequestInfo()
    {
        if (string.IsNullOrEmpty(Analytics.AttributionTrackingService.AttributionId))
            return null;
        return new Attribution_RequestInfo
        {
            attribution_id = Analytics.AttributionTrackingService.AttributionId,
            bundle_id = bundleId,
            userID = MainGame.GetUserID(),
        };
    }

    public void Attribution_GetUserInfo(Attribution_RequestInfo info, Action<Attribution_ResponseInfo?> completion)
    {
        actionRequest = completion;
        LastState = RequestState.None;
        LastResponseCode = 0;
        string baseUrl = GetURL("");
        var request = new Request(MethodType.Post, baseUrl + "/wnkey=" + Uri.EscapeDataString(authenKey), "");
        request.SetPostJsonBody(
            JsonConvert.SerializeObject(
                new Attribution_RequestContent
                {
                    fromclient = info.userID,
                    appsflyer_id = info.attribution_id,
                    bundle_id = info.bundle_id,
                }
            ),
            "application/json"
        );
        request.OnResponse = r => ResponseRequest(r, Read(r.Response));
        request.OnError = r => ResponseRequest(r, null);
        request.OnHttpError = r => ResponseRequest(r, null);
        Log.Info("[Attribution] asking " + baseUrl);
        CreateRequest(request);
    }

    static Attribution_ResponseInfo? Read(string text)
    {
        if (!GUtils.IsJsonValid(text))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<Attribution_ResponseInfo>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The base address of the server kind, and "/" and the command when one is given.</summary>
    public string GetURL(string command)
    {
        string baseUrl = server switch
        {
            SERVER_TYPE.DEV => urlDev,
            SERVER_TYPE.LIVE => urlLive,
            SERVER_TYPE.CUSTOM => urlCustom,
            _ => urlLocal,
        };
        return command.Length == 0 ? baseUrl : baseUrl + "/" + command;
    }

    public void CreateRequest(Request request) => requests.Add(request);

    public void ResponseRequest(Request request, Attribution_ResponseInfo? answer)
    {
        var completion = actionRequest;
        actionRequest = null;
        if (request.State != RequestState.Finished)
        {
            LastState = request.State;
            LastResponseCode = request.ResponseCode;
            completion?.Invoke(null);
            return;
        }
        completion?.Invoke(answer);
    }

    public void CallbackAttributionGetUserInfo(Attribution_ResponseInfo? answer)
    {
        paramResponseInfo = answer;
        isNeedNotifyResponse = true;
    }

    /// <summary>The last failure was the network's: a transport failure with a negative response code.</summary>
    public bool IsLastErrorByNetwork() => LastState == RequestState.HttpError && LastResponseCode < 0;

    public static Attribution_Info ConvertAttributionInfo(Attribution_ResponseInfo answer)
    {
        static string Clean(string? text) => string.IsNullOrEmpty(text) || text == "null" ? "" : text;
        return new Attribution_Info
        {
            attributionID = Clean(answer.appflyerid),
            installTime = Clean(answer.installtime),
            mediaSource = Clean(answer.mediasource),
            campaignID = Clean(answer.campaign),
            adsID = Clean(answer.adid),
            siteID = Clean(answer.siteid),
            costValue = Clean(answer.costvalue),
            country = Clean(answer.countrycode),
        };
    }

    /// <summary>Starts new requests; hands each ended one to its handler, in queue order, and lets it go.</summary>
    void RunQueue()
    {
        foreach (var request in requests)
            if (request.State == RequestState.None)
                StartRoutine(request.SendRequest());
        finishRequest.Clear();
        foreach (var request in requests)
            if (request.State is RequestState.HttpError or RequestState.Error or RequestState.Finished)
                finishRequest.Add(request);
        foreach (var request in finishRequest)
        {
            requests.Remove(request);
            var handler = request.State switch
            {
                RequestState.Error => request.OnError,
                RequestState.Finished => request.OnResponse,
                _ => request.OnHttpError,
            };
            handler?.Invoke(request);
        }
    }
}
