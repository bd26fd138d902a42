using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Services.Protocol;
using Google.Protobuf;
using Newtonsoft.Json;

namespace Corvane.Services.Local;

/// <summary>
/// The game's logic server, run locally: login, server time, cloud backup and load, gift codes and the mailbox, over
/// the same command frames a real server reads, kept in one file of the data folder. Cloud copies go to the machine's
/// cloud store when it is given one, so that every data folder reaches them; otherwise they stay with the server's
/// state. A new mailbox opens with a welcome mail. The protocol proves no identity, so this server answers only in
/// process or on loopback.
/// </summary>
public sealed class LocalGameServer
{
    public const string StateFileName = "game-server.json";

    /// <summary>Milliseconds a posted mail stays in the mailbox.</summary>
    public const long MailLifetimeMs = 30L * 24 * 3600 * 1000;

    const long WelcomeLeadMs = 60_000;

    readonly string statePath;
    readonly Func<DateTime> utcNow;
    readonly int hashKey;
    readonly object gate = new();
    readonly LocalCloudStore? cloud;
    LocalGameServerState state;

    public LocalGameServer(
        string dataFolder,
        Func<DateTime> utcNow,
        int hashKey = GameServerSettings.DefaultHashKey,
        LocalCloudStore? cloud = null
    )
    {
        statePath = Path.Combine(dataFolder, StateFileName);
        this.utcNow = utcNow;
        this.hashKey = hashKey;
        this.cloud = cloud;
        state = Load(statePath);
    }

    /// <summary>
    /// Answers the command channel at <paramref name="url"/> when the transport is the in-process one, with its cloud
    /// copies in <paramref name="cloudFolder"/> when one is given.
    /// </summary>
    public static LocalGameServer? Install(
        IWebTransport transport,
        string url,
        string dataFolder,
        IHostClock clock,
        string? cloudFolder = null
    )
    {
        if (transport is not InProcessWebTransport local || string.IsNullOrEmpty(url))
            return null;
        var store = cloudFolder is null ? null : new LocalCloudStore(cloudFolder);
        var server = new LocalGameServer(dataFolder, () => clock.UtcNow, Fhash.HASH_KEY_COMMAND, store);
        local.Register(url, server.Answer);
        return server;
    }

    /// <summary>The update-control text of the login reply; saved with the server's state.</summary>
    public string UpdateGameConfig
    {
        get
        {
            lock (gate)
                return state.UpdateGameConfig;
        }
        set
        {
            lock (gate)
            {
                state.UpdateGameConfig = value ?? "";
                Save();
            }
        }
    }

    /// <summary>Adds a mail to a player's mailbox and answers its id.</summary>
    public string PostMail(string mailUserId, LocalMail mail)
    {
        lock (gate)
        {
            mail.Id = "m" + state.NextMailNumber++.ToString(CultureInfo.InvariantCulture);
            MailboxOf(mailUserId, createWelcome: false).Add(mail);
            Save();
            return mail.Id;
        }
    }

    /// <summary>One HTTP exchange: a POSTed frame in, the reply message's bytes out.</summary>
    public WebResponse Answer(WebRequest request)
    {
        if (request.Method != "POST")
            return new WebResponse { Status = 405 };
        byte[]? reply = AnswerFrame(request.Body, out string? error);
        return reply is null
            ? new WebResponse { Status = 400, Body = System.Text.Encoding.UTF8.GetBytes(error ?? "bad request") }
            : new WebResponse
            {
                Status = 200,
                Body = reply,
                Headers = [new("Content-Type", "application/x-protobuf")],
            };
    }

    /// <summary>The reply bytes for a frame, or null (with the reason) when the frame or its payload does not read.</summary>
    public byte[]? AnswerFrame(ReadOnlySpan<byte> frame, out string? error)
    {
        if (!CommandFrame.TryRead(frame, hashKey, out int cmdId, out var payload, out error))
            return null;
        try
        {
            lock (gate)
                return Dispatch(cmdId, payload.ToArray(), out error);
        }
        catch (InvalidProtocolBufferException e)
        {
            error = "payload does not read: " + e.Message;
            return null;
        }
    }

    byte[]? Dispatch(int cmdId, byte[] payload, out string? error)
    {
        error = null;
        switch ((CmdId)cmdId)
        {
            case CmdId.Login:
                LoginRequest.Parser.ParseFrom(payload);
                return new LoginResponse
                {
                    RetCode = 1,
                    ServerTime = NowSeconds().ToString(CultureInfo.InvariantCulture),
                    EnableGiftCode = true,
                    EnableAds = true,
                    EnableInGameRating = true, // the rating prompt leads a desktop player to the store page
                    UpdateGameConfig = state.UpdateGameConfig,
                }.ToByteArray();
            case CmdId.GetServerTime:
                GetServerTimeRequest.Parser.ParseFrom(payload);
                return new GetServerTimeResponse
                {
                    RetCode = 1,
                    ServerTime = NowSeconds().ToString(CultureInfo.InvariantCulture),
                }.ToByteArray();
            case CmdId.LoadData:
                return LoadData(LoadDataRequest.Parser.ParseFrom(payload)).ToByteArray();
            case CmdId.BackupData:
                return BackupData(BackupDataRequest.Parser.ParseFrom(payload)).ToByteArray();
            case CmdId.ClaimRedeemCode:
                return ClaimCode(ClaimRedeemCodeRequest.Parser.ParseFrom(payload)).ToByteArray();
            case CmdId.MailBoxFetchNewMails:
                var fetch = FetchNewMailRequest.Parser.ParseFrom(payload);
                return new FetchNewMailResponse { RetCode = Mailbox(fetch.UserId) is null ? 0 : 1 }.ToByteArray();
            case CmdId.MailBoxGet:
                return GetMailbox(GetMailboxRequest.Parser.ParseFrom(payload)).ToByteArray();
            case CmdId.MailBoxCount:
                return CountMailbox(CountMailboxRequest.Parser.ParseFrom(payload)).ToByteArray();
            case CmdId.MailBoxReaded:
                var read = ReadMailRequest.Parser.ParseFrom(payload);
                return new ReadMailResponse
                {
                    RetCode = Mark(read.UserId, read.MailIds, static m => m.ContentStatus = 1),
                }.ToByteArray();
            case CmdId.MailBoxRewardCollected:
                var collect = CollectRwMailRequest.Parser.ParseFrom(payload);
                return new CollectRwMailResponse
                {
                    RetCode = Mark(collect.UserId, collect.MailIds, static m => m.RewardStatus = 1),
                }.ToByteArray();
            case CmdId.MailBoxLinkVisited:
                var visit = VisitMailLinkRequest.Parser.ParseFrom(payload);
                return new VisitMailLinkResponse
                {
                    RetCode = Mark(visit.UserId, visit.MailIds, static m => m.EmbededLinkStatus = 1),
                }.ToByteArray();
            case CmdId.MailBoxItemDeleted:
                return DeleteMail(DeleteMailRequest.Parser.ParseFrom(payload)).ToByteArray();
            default:
                error = $"unknown command {cmdId}";
                return null;
        }
    }

    LoadDataResponse LoadData(LoadDataRequest request)
    {
        if (request.UserId.Length == 0)
            return new LoadDataResponse { RetCode = 0 };
        // An account without a copy has an empty slot: answered as a success with no bytes, which is no failure.
        byte[]? bytes = cloud?.Load(request.UserId);
        if (bytes is null && !state.Backups.TryGetValue(request.UserId, out bytes))
            return new LoadDataResponse { RetCode = 1 };
        return new LoadDataResponse { RetCode = 1, UserData = ByteString.CopyFrom(bytes) };
    }

    BackupDataResponse BackupData(BackupDataRequest request)
    {
        if (request.UserId.Length == 0 || request.UserData.IsEmpty)
            return new BackupDataResponse { RetCode = 0, Message = "no user or no data" };
        if (cloud is not null)
            return cloud.Save(request.UserId, request.UserData.ToByteArray())
                ? new BackupDataResponse { RetCode = 1, Message = "saved" }
                : new BackupDataResponse { RetCode = 0, Message = "the cloud store refused the copy" };
        state.Backups[request.UserId] = request.UserData.ToByteArray();
        Save();
        return new BackupDataResponse { RetCode = 1, Message = "saved" };
    }

    ClaimRedeemCodeResponse ClaimCode(ClaimRedeemCodeRequest request)
    {
        string code = request.RedeemCode.Trim().ToUpperInvariant();
        if (!state.GiftCodes.TryGetValue(code, out var rewards) || !state.ClaimedGiftCodes.Add(code))
            return new ClaimRedeemCodeResponse { RetCode = 0 };
        Save();
        return new ClaimRedeemCodeResponse { RetCode = 1, Rewards = rewards };
    }

    GetMailboxResponse GetMailbox(GetMailboxRequest request)
    {
        var box = Mailbox(request.UserId);
        if (box is null)
            return new GetMailboxResponse { RetCode = 0 };
        long now = NowMs();
        var page = box.Where(m => m.DateBegin <= now && (m.DateEnd == 0 || m.DateEnd > now))
            .Skip(Math.Max(0, request.Start))
            .Take(request.Limit <= 0 ? int.MaxValue : request.Limit)
            .ToList();
        return new GetMailboxResponse { RetCode = 1, Inbox = JsonConvert.SerializeObject(new { inbox = page }) };
    }

    CountMailboxResponse CountMailbox(CountMailboxRequest request)
    {
        var box = Mailbox(request.UserId);
        if (box is null)
            return new CountMailboxResponse { RetCode = 0 };
        return new CountMailboxResponse
        {
            RetCode = 1,
            TotalInboxCount = box.Count,
            UnreadInboxCount = box.Count(static m => m.ContentStatus != 1),
        };
    }

    DeleteMailResponse DeleteMail(DeleteMailRequest request)
    {
        var box = Mailbox(request.UserId);
        if (box is null)
            return new DeleteMailResponse { RetCode = 0 };
        var ids = SplitIds(request.MailIds);
        box.RemoveAll(m => ids.Contains(m.Id));
        Save();
        return new DeleteMailResponse { RetCode = 1 };
    }

    int Mark(string userId, string mailIds, Action<LocalMail> mark)
    {
        var box = Mailbox(userId);
        if (box is null)
            return 0;
        var ids = SplitIds(mailIds);
        foreach (var mail in box)
            if (ids.Contains(mail.Id))
                mark(mail);
        Save();
        return 1;
    }

    static HashSet<string> SplitIds(string mailIds) =>
        new(
            mailIds.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            StringComparer.Ordinal
        );

    /// <summary>The player's mailbox, opened with the welcome mail on first sight; null without a user id.</summary>
    List<LocalMail>? Mailbox(string userId) => userId.Length == 0 ? null : MailboxOf(userId, createWelcome: true);

    List<LocalMail> MailboxOf(string userId, bool createWelcome)
    {
        if (state.Mailboxes.TryGetValue(userId, out var box))
            return box;
        box = [];
        state.Mailboxes[userId] = box;
        if (createWelcome)
        {
            box.Add(WelcomeMail());
            Save();
        }
        return box;
    }

    LocalMail WelcomeMail()
    {
        long now = NowMs();
        return new LocalMail
        {
            Id = "m" + state.NextMailNumber++.ToString(CultureInfo.InvariantCulture),
            // Shown from a minute back: a game reads its clock in whole seconds, and may run a little behind.
            DateBegin = now / 1000 * 1000 - WelcomeLeadMs,
            DateEnd = now + MailLifetimeMs,
            Timestamp = now,
            Title = "Mail_Welcome_Title",
            Content = "Mail_Welcome_Content",
            Sender = "Mail_Welcome_Sender",
            Rewards =
            [
                new LocalMailReward
                {
                    name = "GOLD",
                    value = 1000,
                    code = "RESOURCE_TYPE",
                },
                new LocalMailReward
                {
                    name = "CASH",
                    value = 20,
                    code = "RESOURCE_TYPE",
                },
            ],
        };
    }

    long NowMs() => new DateTimeOffset(DateTime.SpecifyKind(utcNow(), DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    long NowSeconds() => NowMs() / 1000;

    static LocalGameServerState Load(string path)
    {
        try
        {
            if (
                File.Exists(path)
                && JsonConvert.DeserializeObject<LocalGameServerState>(File.ReadAllText(path)) is { } read
            )
                return read;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warning($"Local game server: {path} does not read ({e.Message}); starting afresh");
        }
        return Fresh();
    }

    static LocalGameServerState Fresh()
    {
        var fresh = new LocalGameServerState();
        fresh.GiftCodes["CORVANE"] =
            """{"rewards":[{"name":"GOLD","code":"RESOURCE_TYPE","value":500},{"name":"CASH","code":"RESOURCE_TYPE","value":10}]}""";
        fresh.GiftCodes["STATIONNINE"] = """{"rewards":[{"name":"GRENADE","code":"RESOURCE_TYPE","value":3}]}""";
        return fresh;
    }

    void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(statePath)!);
            string temp = statePath + ".tmp";
            File.WriteAllText(temp, JsonConvert.SerializeObject(state, Formatting.Indented));
            File.Move(temp, statePath, overwrite: true);
        }
        catch (IOException e)
        {
            Log.Warning($"Local game server: could not write {statePath}: {e.Message}");
        }
    }
}
