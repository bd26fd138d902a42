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
/// process or on loopback, and what any caller can make it keep is bounded: the accounts it keeps a mailbox or a
/// copy for, the size of each copy, and the copies together. Each change is written to the state file in the
/// background, several changes that come while a write runs in one later write; <see cref="Flush"/> waits for it.
/// </summary>
public sealed class LocalGameServer
{
    public const string StateFileName = "game-server.json";

    /// <summary>Milliseconds a posted mail stays in the mailbox.</summary>
    public const long MailLifetimeMs = 30L * 24 * 3600 * 1000;

    const long WelcomeLeadMs = 60_000;

    /// <summary>Largest cloud copy kept: a save is tens of kilobytes, and a copy must fit in a reply to come back.</summary>
    public const int MaxBackupBytes = 4 * 1024 * 1024;

    /// <summary>The copies kept with the server's state, together.</summary>
    public const long MaxStoredBackupBytes = 32L * 1024 * 1024;

    /// <summary>Largest frame read: a copy of the largest size with room for the frame and the rest of its request.</summary>
    public const int MaxFrameBytes = MaxBackupBytes + 64 * 1024;

    /// <summary>Most mailboxes kept; a user id past them gets no mailbox.</summary>
    public const int MaxMailboxes = 1000;

    /// <summary>Longest user id kept, the same as the cloud store's.</summary>
    public const int MaxUserIdLength = LocalCloudStore.MaxAccountIdLength;

    readonly string statePath;
    readonly Func<DateTime> utcNow;
    readonly int hashKey;
    readonly object gate = new();
    readonly LocalCloudStore? cloud;
    LocalGameServerState state;

    // Background writing: every change counts one; the writer writes the state as it is and notes the count it wrote.
    long changes;
    long written;
    bool writing;
    Task writer = Task.CompletedTask;
    readonly object fileGate = new();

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
        state = Load(statePath, out bool mended);
        if (mended)
            Save();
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

    /// <summary>How many times the state file has been written since this server started.</summary>
    public int StateWrites => stateWrites;

    int stateWrites;

    /// <summary>Waits until every change made so far is in the state file (or its write has failed).</summary>
    public void Flush()
    {
        while (true)
        {
            Task running;
            lock (gate)
            {
                if (written == changes)
                    return;
                running = writer;
            }
            running.Wait();
        }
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
        if (frame.Length > MaxFrameBytes)
        {
            error = $"a frame is read up to {MaxFrameBytes} bytes";
            return null;
        }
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
        if (request.UserId.Length > MaxUserIdLength)
            return new BackupDataResponse { RetCode = 0, Message = "the user id is too long" };
        if (request.UserData.Length > MaxBackupBytes)
            return new BackupDataResponse { RetCode = 0, Message = $"a copy is kept up to {MaxBackupBytes} bytes" };
        if (cloud is not null)
            return cloud.Save(request.UserId, request.UserData.ToByteArray())
                ? new BackupDataResponse { RetCode = 1, Message = "saved" }
                : new BackupDataResponse { RetCode = 0, Message = "the cloud store refused the copy" };
        long others = state.Backups.Where(b => b.Key != request.UserId).Sum(static b => (long)b.Value.Length);
        if (others + request.UserData.Length > MaxStoredBackupBytes)
            return new BackupDataResponse { RetCode = 0, Message = "the server keeps no more copies" };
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

    /// <summary>
    /// The player's mailbox, opened with the welcome mail on first sight; null without a user id, for one that is
    /// too long, and for a new one once the server keeps as many mailboxes as it holds.
    /// </summary>
    List<LocalMail>? Mailbox(string userId)
    {
        if (state.Mailboxes.TryGetValue(userId, out var box))
            return box;
        if (userId.Length == 0 || userId.Length > MaxUserIdLength || state.Mailboxes.Count >= MaxMailboxes)
            return null;
        box = [];
        state.Mailboxes[userId] = box;
        box.Add(WelcomeMail());
        Save();
        return box;
    }

    /// <summary>
    /// The supplies of a new player's first mail. The gold is what hiring region 2's hero costs (1,000), less than the
    /// store's $9.99 pack (1,200), so a gift never outweighs a purchase of its size; the cash is a few battles' pay (a
    /// mission pays 100 to 300) towards the first upgrades.
    /// </summary>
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
                    value = 500,
                    code = "RESOURCE_TYPE",
                },
            ],
        };
    }

    long NowMs() => new DateTimeOffset(DateTime.SpecifyKind(utcNow(), DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    long NowSeconds() => NowMs() / 1000;

    static LocalGameServerState Load(string path, out bool mended)
    {
        mended = false;
        try
        {
            if (!File.Exists(path))
                return Fresh();
            if (JsonConvert.DeserializeObject<LocalGameServerState>(File.ReadAllText(path)) is { } read)
            {
                var mends = Repair(read);
                mended = mends.Count > 0;
                if (mended)
                    Log.Warning($"Local game server: {path} was mended ({string.Join(", ", mends)})");
                return read;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Local game server: {path} does not read ({e.Message}); starting afresh");
        }
        return Fresh();
    }

    /// <summary>
    /// A state file that reads as JSON can still hold nulls where the server keeps a list, a text or a mail (a hand
    /// edit, another program's write). Each is put back as the server would have written it, what cannot be is
    /// dropped, and a missing list of gift codes gets the codes a fresh server has. Answers what was mended.
    /// </summary>
    static List<string> Repair(LocalGameServerState read)
    {
        var mends = new List<string>();
        var fresh = Fresh();
        if (read.UpdateGameConfig is null)
        {
            read.UpdateGameConfig = "";
            mends.Add("UpdateGameConfig");
        }
        if (read.GiftCodes is null)
        {
            read.GiftCodes = fresh.GiftCodes;
            mends.Add("GiftCodes");
        }
        else if (Drop(read.GiftCodes, static (_, rewards) => rewards is null) is { Count: > 0 } dropped)
        {
            // A code a fresh server has pays what it pays there; any other code without its rewards is dropped.
            foreach (string code in dropped)
                if (fresh.GiftCodes.TryGetValue(code, out var rewards))
                    read.GiftCodes[code] = rewards;
            mends.Add("GiftCodes entries");
        }
        if (read.ClaimedGiftCodes is null)
        {
            read.ClaimedGiftCodes = fresh.ClaimedGiftCodes;
            mends.Add("ClaimedGiftCodes");
        }
        else if (read.ClaimedGiftCodes.RemoveWhere(static c => c is null) > 0)
            mends.Add("ClaimedGiftCodes entries");
        if (read.Backups is null)
        {
            read.Backups = fresh.Backups;
            mends.Add("Backups");
        }
        else if (Drop(read.Backups, static (_, bytes) => bytes is null).Count > 0)
            mends.Add("Backups entries");
        if (read.Mailboxes is null)
        {
            read.Mailboxes = fresh.Mailboxes;
            mends.Add("Mailboxes");
        }
        else
        {
            int boxes = Drop(read.Mailboxes, static (_, box) => box is null).Count;
            int mails = 0;
            foreach (var box in read.Mailboxes.Values)
                mails += box.RemoveAll(static m => m is null) + box.Sum(Repair);
            if (boxes + mails > 0)
                mends.Add("Mailboxes entries");
        }
        return mends;
    }

    /// <summary>Puts a mail's missing texts and reward list back, dropping missing rewards; answers the mends made.</summary>
    static int Repair(LocalMail mail)
    {
        int mends = 0;
        string Text(string? text)
        {
            if (text is not null)
                return text;
            mends++;
            return "";
        }
        mail.Id = Text(mail.Id);
        mail.EmbededLink = Text(mail.EmbededLink);
        mail.Title = Text(mail.Title);
        mail.Content = Text(mail.Content);
        mail.ExtraInfos = Text(mail.ExtraInfos);
        mail.Sender = Text(mail.Sender);
        if (mail.Rewards is null)
        {
            mail.Rewards = [];
            mends++;
        }
        mends += mail.Rewards.RemoveAll(static r => r is null);
        foreach (var reward in mail.Rewards)
        {
            reward.name = Text(reward.name);
            reward.code = Text(reward.code);
        }
        return mends;
    }

    /// <summary>Removes the broken entries of a map and answers their keys.</summary>
    static List<string> Drop<T>(Dictionary<string, T> map, Func<string, T, bool> broken)
    {
        var keys = map.Where(e => broken(e.Key, e.Value)).Select(static e => e.Key).ToList();
        foreach (string key in keys)
            map.Remove(key);
        return keys;
    }

    static LocalGameServerState Fresh()
    {
        var fresh = new LocalGameServerState();
        fresh.GiftCodes["CORVANE"] =
            """{"rewards":[{"name":"GOLD","code":"RESOURCE_TYPE","value":500},{"name":"CASH","code":"RESOURCE_TYPE","value":10}]}""";
        fresh.GiftCodes["STATIONNINE"] = """{"rewards":[{"name":"GRENADE","code":"RESOURCE_TYPE","value":3}]}""";
        return fresh;
    }

    /// <summary>Notes a change (under the gate) and starts the background writer unless it is running already.</summary>
    void Save()
    {
        changes++;
        if (writing)
            return;
        writing = true;
        writer = Task.Run(WriteChanges);
    }

    /// <summary>Writes the state until the file holds every change made; changes that come meanwhile share a write.</summary>
    void WriteChanges()
    {
        while (true)
        {
            string text;
            long upTo;
            lock (gate)
            {
                if (written == changes)
                {
                    writing = false;
                    return;
                }
                upTo = changes;
                text = JsonConvert.SerializeObject(state, Formatting.Indented);
            }
            lock (fileGate)
                WriteFile(text);
            lock (gate)
                written = upTo;
        }
    }

    void WriteFile(string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(statePath)!);
            string temp = statePath + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, statePath, overwrite: true);
            Interlocked.Increment(ref stateWrites);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Local game server: could not write {statePath}: {e.Message}");
        }
    }
}
