/*
 * Talks to the leaderboard server through one method per operation. Most operations build an
 * address from hostUrl and pass through a small Get or Post helper, or go straight to Send, which
 * serialises, calls HttpRequest and decodes the answer. GetRegionLb has its own path because its
 * answer is a bare list. Awake must have chosen hostUrl, or a caller must have set it, before an
 * operation is called, since the address is built at the start of the call.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.Game.Online.Rest;

/// <summary>
/// The leaderboard and versus client: each operation turns a request record into an address and a JSON body and the
/// answer into a response record, and always completes with one; the caller tells success by an empty error text.
/// Nothing in the game calls it yet.
/// </summary>
public sealed class RestApiServer : Behaviour
{
    public const string DevUrl = "https://leaderboard-dev.corvane.invalid/api";
    public const string BetaUrl = "https://leaderboard-beta.corvane.invalid/api";
    public const string LiveUrl = "https://leaderboard.corvane.invalid/api";
    public const int DefaultTimeout = 60;

    /// <summary>
    /// Set by Awake and not cleared here when the object is destroyed, so Awake tests the held
    /// instance before trusting it to be alive.
    /// </summary>
    public static RestApiServer? Instance { get; private set; }

    /// <summary>
    /// Must not end in a slash, since each operation appends a path that starts with one. It is
    /// empty until Awake or a caller sets it.
    /// </summary>
    public string hostUrl = "";

    JsonSerializerSettings defaultJsonSerializerSettings = NewSettings();

    protected override void Awake()
    {
        // A live instance in the same world wins, and the newcomer destroys its own scene object
        // before changing Instance. One that was destroyed or belongs to another world is
        // replaced, so a new world gets its own client.
        if (Instance is { } first && first && !first.IsDestroyed && first.SceneObject.World == SceneObject.World)
        {
            SceneObject.World.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.World.KeepAlive(SceneObject);
        SetUrlFromBuildEnv(BuildInfo.BuildFlavor);
        defaultJsonSerializerSettings = NewSettings();
    }

    static JsonSerializerSettings NewSettings()
    {
        var settings = new JsonSerializerSettings();
        // Enums are written by name, so TypeLb.Versus goes out as "Versus" and not 4. When
        // reading, names and numbers are both accepted, but an unknown name throws, which Send
        // turns into a failure record with code 0.
        settings.Converters.Add(new StringEnumConverter());
        return settings;
    }

    /// <summary>The base address of a flavour, compared in lower case; another flavour keeps the set one.</summary>
    public void SetUrlFromBuildEnv(string buildEnv)
    {
        switch (buildEnv.ToLowerInvariant())
        {
            case "dev":
                hostUrl = DevUrl;
                break;
            case "beta":
                hostUrl = BetaUrl;
                break;
            case "live" or "uat":
                hostUrl = LiveUrl;
                break;
        }
    }

    /// <summary>A value put into an address path or query, escaped so that it cannot change the address.</summary>
    static string Part(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same on every device, whatever
    /// its language.
    /// </summary>
    static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Task<AddRatingResponseData> AddRating(AddRatingRequestData data) =>
        PostB<AddRatingResponseData>(hostUrl + "/user-rating/add-rating-qx2", data);

    public async Task<GetRegionLbResponseData> GetRegionLb(GetRegionLbRequestData data)
    {
        string url = string.Format("{0}/leaderboard/region/get-leaderboard/{1}", hostUrl, Number(data.RegionId));
        // The body is a JSON array, which cannot be read into a RestResponseData record, so Send
        // does not fit. A failed exchange is returned unread, as under rule B, but a body that
        // reads to null is no failure here: Data is then null.
        try
        {
            var response = await HttpRequest.SendWebRequest(url, HttpRequest.Method.Get, "", "", DefaultTimeout);
            if (!string.IsNullOrEmpty(response.ErrorMessage))
                return new GetRegionLbResponseData
                {
                    ErrorMessage = response.ErrorMessage,
                    HttpCode = response.HttpCode,
                };
            return new GetRegionLbResponseData
            {
                Data = JsonConvert.DeserializeObject<List<UserRegionLbData>>(
                    response.Data,
                    defaultJsonSerializerSettings
                ),
                HttpCode = response.HttpCode,
                ErrorMessage = response.ErrorMessage,
            };
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Parse and transport exceptions end as a record with code 0, which tells them from an
            // HTTP failure that keeps its status. Cancellation is let through to the awaiting
            // caller.
            return new GetRegionLbResponseData { ErrorMessage = e.Message, HttpCode = 0 };
        }
    }

    public Task<GetUserRegionLbResponseData> GetUserRegionLb(GetUserRegionLbRequestData data) =>
        GetB<GetUserRegionLbResponseData>(
            string.Format(
                "{0}/leaderboard/region/get-userscore/{1}/{2}",
                hostUrl,
                Part(data.UserId),
                Number(data.RegionId)
            )
        );

    public Task<AddScoreRegionLbResponseData> AddScoreRegionLb(AddScoreRegionLbRequestData data) =>
        PostB<AddScoreRegionLbResponseData>(hostUrl + "/leaderboard/region/add-score", data);

    public Task<GetActiveLeaderBoardResponseData> GetActiveLeaderBoard(GetActiveLeaderBoardRequestData data) =>
        Send<GetActiveLeaderBoardResponseData>(
            hostUrl + "/leaderboard/personal/get-active-leaderboard",
            null,
            DefaultTimeout,
            decodeFirst: true
        );

    public Task<RegisterLbResponseData> RegisterLb(RegisterLbRequestData data) =>
        PostA<RegisterLbResponseData>(hostUrl + "/leaderboard/personal/register-lb", data);

    public Task<AddScorePersonalResponseData> AddScorePersonal(AddScorePersonalRequestData data) =>
        PostA<AddScorePersonalResponseData>(hostUrl + "/leaderboard/personal/add-score", data);

    /// <summary>
    /// The group goes into the path and the user into the query, each escaped by itself: a group "a
    /// b&amp;c" becomes a%20b%26c and adds no query member.
    /// </summary>
    public Task<GetLeaderBoardDetailResponseData> GetLeaderBoardDetail(GetLeaderBoardDetailRequestData data) =>
        GetA<GetLeaderBoardDetailResponseData>(
            hostUrl + "/leaderboard/personal/get-leaderboard/" + Part(data.GroupName) + "?userId=" + Part(data.UserId)
        );

    public Task<GetRewardListResponseData> GetRewardList(GetRewardListRequestData data) =>
        GetA<GetRewardListResponseData>(hostUrl + "/leaderboard/personal/get-reward-list/" + Part(data.GroupName));

    public Task<UpdatePowerGunResponseData> UpdatePowerGun(UpdatePowerGunRequestData data) =>
        PostA<UpdatePowerGunResponseData>(hostUrl + "/leaderboard/personal/vs/update-power-gun", data);

    /// <summary>
    /// Calls Send directly because the caller chooses the timeout in seconds, where the helpers use
    /// DefaultTimeout.
    /// </summary>
    public Task<FindMatchVsResponseData> FindMatchVs(FindMatchVsRequestData data, int timeOut) =>
        Send<FindMatchVsResponseData>(
            hostUrl + "/leaderboard/personal/vs/find-match",
            data,
            timeOut,
            decodeFirst: true
        );

    public Task<EndBattleVsResponseData> EndBattleVs(EndBattleVsRequestData data) =>
        PostA<EndBattleVsResponseData>(hostUrl + "/leaderboard/personal/vs/end-battle", data);

    /// <summary>
    /// The user comes before the group in this path; both are strings, so the compiler would not
    /// notice a swap.
    /// </summary>
    public Task<GetVsLogBattleResponseData> GetVsLogBattle(GetVsLogBattleRequestData data) =>
        GetA<GetVsLogBattleResponseData>(
            hostUrl + "/leaderboard/personal/vs/get-battle-log/" + Part(data.UserId) + "/" + Part(data.GroupName)
        );

    public Task<GetUserForVsBattleResponseData> GetUserForVsBattle(GetUserForVsBattleRequestData data) =>
        PostA<GetUserForVsBattleResponseData>(hostUrl + "/leaderboard/personal/vs/get-user-revenge", data);

    /// <summary>Sends one sample rating and drops the answer.</summary>
    public async Task Example()
    {
        await AddRating(
            new AddRatingRequestData
            {
                GameVersion = "1.69.0",
                Star = 4,
                Country = "VN",
                SentFrom = "Test data",
                Language = "VN",
                UserId = "123",
                FbId = "123",
                GId = "123",
                OsVer = "0.0.0.0",
                FeedBack = "feed back",
            }
        );
    }

    Task<T> PostA<T>(string url, object data)
        where T : RestResponseData, new() => Send<T>(url, data, DefaultTimeout, decodeFirst: true);

    Task<T> GetA<T>(string url)
        where T : RestResponseData, new() => Send<T>(url, null, DefaultTimeout, decodeFirst: true);

    Task<T> PostB<T>(string url, object data)
        where T : RestResponseData, new() => Send<T>(url, data, DefaultTimeout, decodeFirst: false);

    Task<T> GetB<T>(string url)
        where T : RestResponseData, new() => Send<T>(url, null, DefaultTimeout, decodeFirst: false);

    /// <summary>
    /// One operation. Decode first (rule A): the body is read whatever the status, then the exchange's code and error
    /// text are written over it. Error first (rule B): a failed exchange is not read, and a body that reads to
    /// nothing is a failure. Any failure becomes an empty record with its message and code 0.
    /// </summary>
    async Task<T> Send<T>(string url, object? data, int timeOut, bool decodeFirst)
        where T : RestResponseData, new()
    {
        try
        {
            // A null record selects GET, so the posting operations need a record that is not null
            // to go out as POST.
            var method = data is null ? HttpRequest.Method.Get : HttpRequest.Method.Post;
            string body = data is null ? "" : JsonConvert.SerializeObject(data, defaultJsonSerializerSettings);
            var response = await HttpRequest.SendWebRequest(url, method, body, "", timeOut);
            if (decodeFirst)
            {
                // An empty body reads to null and gives a fresh record. A body that is not JSON
                // throws instead: a 502 with an HTML page ends in the catch below, with the
                // parser's message and code 0 in place of 502.
                var decoded = JsonConvert.DeserializeObject<T>(response.Data, defaultJsonSerializerSettings) ?? new T();
                // Written after decoding, so members of the same names in the body cannot override
                // what the exchange reported.
                decoded.HttpCode = response.HttpCode;
                decoded.ErrorMessage = response.ErrorMessage;
                return decoded;
            }
            if (!string.IsNullOrEmpty(response.ErrorMessage))
                return new T { ErrorMessage = response.ErrorMessage, HttpCode = response.HttpCode };
            // The body "null" or an empty one reads to null; throwing sends it to the catch below,
            // so the caller gets a failure and not an empty record that looks like success.
            var read =
                JsonConvert.DeserializeObject<T>(response.Data, defaultJsonSerializerSettings)
                ?? throw new JsonSerializationException("the answer holds no record");
            // Only the code is overwritten. ErrorMessage stays as the body gave it, or empty by
            // default, so an error text sent with a 200 still reaches the caller as a failure.
            read.HttpCode = response.HttpCode;
            return read;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Serialising the request is inside the try as well, so a record that cannot be
            // written also ends here.
            return new T { ErrorMessage = e.Message, HttpCode = 0 };
        }
    }
}
