/*
 * Sends framed protobuf commands to a LocalGameServer in process and checks the replies, the
 * limits and what stays in its data folder. Ask carries most of the traffic: it frames a request,
 * hands it to Answer, requires status 200 and parses the body, which leaves the RetCode for the
 * test to judge. A restart is played by calling NewServer again, which flushes the earlier servers
 * and opens another on the same folder. The servers read their time from one field, so a test can
 * move the clock under a running server. Dispose flushes them again before it deletes the folder.
 */
using Corvane.Engine.Device;
using Corvane.Services.Local;
using Corvane.Services.Protocol;
using Google.Protobuf;
using Newtonsoft.Json.Linq;

namespace Corvane.Services.Tests.Local;

public sealed class LocalGameServerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with a
    /// folder name of its own and no state from another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "corvane-server-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Noon UTC on this day is 1772366400 in Unix seconds, the text the login test expects;
    /// changing the date means changing that text too.
    /// </summary>
    DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Servers stay here after a newer one is made, because a test may go on using an older one
    /// whose changes must still be flushed.
    /// </summary>
    readonly List<LocalGameServer> made = [];

    /// <summary>A server on the folder, as the next start makes one: earlier ones' changes are on disk by then.</summary>
    LocalGameServer NewServer()
    {
        made.ForEach(static s => s.Flush());
        // The lambda captures the field and not its present value, so a later change of now
        // reaches servers already made.
        made.Add(new(folder, () => now, GameServerSettings.DefaultHashKey));
        return made[^1];
    }

    /// <summary>
    /// The frame is hashed with the same key that NewServer gives the server; with another key the
    /// hash would not match.
    /// </summary>
    static byte[] Frame(CmdId id, IMessage message) =>
        CommandFrame.Write((int)id, message.ToByteArray(), hasPayload: true, GameServerSettings.DefaultHashKey);

    /// <summary>
    /// Status 200 only says that the frame was understood. A refused command also comes back with
    /// 200 and carries RetCode 0, so callers that care about the outcome must check RetCode
    /// themselves.
    /// </summary>
    static T Ask<T>(LocalGameServer server, CmdId id, IMessage request, MessageParser<T> parser)
        where T : IMessage<T>
    {
        var answer = server.Answer(
            new WebRequest
            {
                Method = "POST",
                Url = "local",
                Body = Frame(id, request),
            }
        );
        Assert.Equal(200, answer.Status);
        return parser.ParseFrom(answer.Body);
    }

    /// <summary>
    /// The update text is set on the server object and not by a command, yet it must reach both the
    /// login reply and the next server on the folder.
    /// </summary>
    [Fact]
    public void LoginCarriesTheServerTimeAndItsUpdateText()
    {
        var server = NewServer();
        server.UpdateGameConfig = "1.1.0@F;1.2.0@R";
        var login = Ask(
            server,
            CmdId.Login,
            new LoginRequest { Platform = "ANDROID", BuildVersion = "1.0.0" },
            LoginResponse.Parser
        );
        Assert.Equal(1, login.RetCode);
        Assert.Equal("1772366400", login.ServerTime);
        Assert.Equal("1.1.0@F;1.2.0@R", login.UpdateGameConfig);
        Assert.Equal("1.1.0@F;1.2.0@R", NewServer().UpdateGameConfig); // kept in the data folder
    }

    /// <summary>
    /// The code is claimed in lower case and tried again in upper case on a restarted server, so
    /// the second refusal shows both that case is ignored and that the claim was kept on disk.
    /// </summary>
    [Fact]
    public void AGiftCodePaysOnceAndAnUnknownCodeNever()
    {
        var server = NewServer();
        var first = Ask(
            server,
            CmdId.ClaimRedeemCode,
            new ClaimRedeemCodeRequest { RedeemCode = "corvane" },
            ClaimRedeemCodeResponse.Parser
        );
        Assert.Equal(1, first.RetCode);
        // Rewards is JSON text inside a protobuf field, so it takes a second parse after the
        // message itself.
        Assert.Equal("GOLD", (string?)JObject.Parse(first.Rewards)["rewards"]![0]!["name"]);

        var again = Ask(
            NewServer(),
            CmdId.ClaimRedeemCode,
            new ClaimRedeemCodeRequest { RedeemCode = "CORVANE" },
            ClaimRedeemCodeResponse.Parser
        );
        Assert.Equal(0, again.RetCode);
        var unknown = Ask(
            server,
            CmdId.ClaimRedeemCode,
            new ClaimRedeemCodeRequest { RedeemCode = "NOPE" },
            ClaimRedeemCodeResponse.Parser
        );
        Assert.Equal(0, unknown.RetCode);
    }

    [Fact]
    public void ANewMailboxHoldsTheWelcomeMailWhoseMarksAndDeletionLast()
    {
        var server = NewServer();
        Assert.Equal(
            1,
            Ask(
                server,
                CmdId.MailBoxFetchNewMails,
                new FetchNewMailRequest { UserId = "u_1" },
                FetchNewMailResponse.Parser
            ).RetCode
        );
        var page = Ask(
            server,
            CmdId.MailBoxGet,
            new GetMailboxRequest { UserId = "u_1", Limit = 20 },
            GetMailboxResponse.Parser
        );
        var mail = JObject.Parse(page.Inbox)["inbox"]![0]!;
        // The id comes from the reply, so the marks and the deletion below act on the mail the
        // server really listed.
        string id = (string)mail["Id"]!;
        Assert.Equal("Mail_Welcome_Title", (string?)mail["Title"]);
        Assert.Equal(0, (int)mail["RewardStatus"]!);
        Assert.Equal(2, ((JArray)mail["Rewards"]!).Count);

        // Replies to the marking commands are not examined beyond their status; the proof is the
        // reread from a restarted server further down.
        Ask(
            server,
            CmdId.MailBoxRewardCollected,
            new CollectRwMailRequest { UserId = "u_1", MailIds = id },
            CollectRwMailResponse.Parser
        );
        // The list is comma separated, and "zzz" names no mail. An unknown id must not keep the
        // real one beside it from being marked.
        Ask(
            server,
            CmdId.MailBoxReaded,
            new ReadMailRequest { UserId = "u_1", MailIds = id + ",zzz" },
            ReadMailResponse.Parser
        );
        var reread = JObject.Parse(
            Ask(
                NewServer(),
                CmdId.MailBoxGet,
                new GetMailboxRequest { UserId = "u_1", Limit = 20 },
                GetMailboxResponse.Parser
            ).Inbox
        )["inbox"]![0]!;
        Assert.Equal(1, (int)reread["RewardStatus"]!);
        Assert.Equal(1, (int)reread["ContentStatus"]!);

        // The deletion goes to the first server. The NewServer call below flushes it before the
        // count is taken, so a count of 0 means that the deletion reached the disk and that no
        // second welcome mail replaced the first.
        Ask(
            server,
            CmdId.MailBoxItemDeleted,
            new DeleteMailRequest { UserId = "u_1", MailIds = id },
            DeleteMailResponse.Parser
        );
        var count = Ask(
            NewServer(),
            CmdId.MailBoxCount,
            new CountMailboxRequest { UserId = "u_1" },
            CountMailboxResponse.Parser
        );
        Assert.Equal(0, count.TotalInboxCount);
    }

    [Fact]
    public void AnExpiredMailIsNoLongerListed()
    {
        var server = NewServer();
        // This first look makes the mailbox and its welcome mail at the starting time. Without it
        // the mail would be made after the clock had moved, and would be new instead of expired.
        Ask(server, CmdId.MailBoxGet, new GetMailboxRequest { UserId = "u" }, GetMailboxResponse.Parser);
        // One millisecond past the lifetime is enough, and the server is not restarted: it must
        // compare the mail with the clock at the time of asking.
        now += TimeSpan.FromMilliseconds(LocalGameServer.MailLifetimeMs + 1);
        var page = Ask(server, CmdId.MailBoxGet, new GetMailboxRequest { UserId = "u" }, GetMailboxResponse.Parser);
        Assert.Empty((JArray)JObject.Parse(page.Inbox)["inbox"]!);
    }

    [Fact]
    public void ABackupLoadsBackAndAnEmptyOneIsRefused()
    {
        var server = NewServer();
        var none = Ask(server, CmdId.LoadData, new LoadDataRequest { UserId = "g1" }, LoadDataResponse.Parser);
        Assert.Equal(1, none.RetCode); // an empty slot, not a failure
        Assert.True(none.UserData.IsEmpty);
        // A request without a user id is refused with 0, while an unknown user above gets 1 and
        // empty data; the client can tell a bad request from an empty slot.
        Assert.Equal(0, Ask(server, CmdId.LoadData, new LoadDataRequest(), LoadDataResponse.Parser).RetCode);
        var saved = Ask(
            server,
            CmdId.BackupData,
            new BackupDataRequest { UserId = "g1", UserData = ByteString.CopyFromUtf8("save") },
            BackupDataResponse.Parser
        );
        Assert.Equal(1, saved.RetCode);
        // An empty copy must not replace the good one: the load after the restart still gives
        // "save".
        Assert.Equal(
            0,
            Ask(server, CmdId.BackupData, new BackupDataRequest { UserId = "g1" }, BackupDataResponse.Parser).RetCode
        );
        var loaded = Ask(NewServer(), CmdId.LoadData, new LoadDataRequest { UserId = "g1" }, LoadDataResponse.Parser);
        Assert.Equal("save", loaded.UserData.ToStringUtf8());
    }

    [Fact]
    public void SeededRandomFramesGetCleanRefusals()
    {
        var server = NewServer();
        // The fixed seed makes a failing case repeatable, and the case number in the message below
        // tells which one it was.
        var random = new Random(2026);
        for (int n = 0; n < 500; n++)
        {
            // The upper bound is exclusive, so bodies run from 0 to 63 bytes and an empty one can
            // occur.
            var bytes = new byte[random.Next(0, 64)];
            random.NextBytes(bytes);
            if (n % 3 == 0 && bytes.Length >= 8)
            {
                // A well-framed command id with noise as its payload: the hash matches, the message does not read.
                var noise = bytes[8..];
                // Command ids run from 0 to 13 here. A body of exactly 8 bytes leaves no noise,
                // which gives a frame marked as having a payload whose payload is empty.
                bytes = CommandFrame.Write(
                    random.Next(0, 14),
                    noise,
                    hasPayload: true,
                    GameServerSettings.DefaultHashKey
                );
            }
            var answer = server.Answer(
                new WebRequest
                {
                    Method = "POST",
                    Url = "local",
                    Body = bytes,
                }
            );
            // Noise may happen to read as a valid message, so 200 is allowed beside 400; an
            // exception out of Answer would fail the test as well.
            Assert.True(answer.Status is 200 or 400, $"status {answer.Status} for case {n}");
        }
        // Method is left at its default here, and the server answers 405 to it.
        Assert.Equal(405, server.Answer(new WebRequest { Url = "local" }).Status);
    }

    [Fact]
    public void AnUnreadableStateFileStartsAfresh()
    {
        // The file must be in place before the server is made, so the test creates the folder
        // itself.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, LocalGameServer.StateFileName), "{ not json");
        var server = NewServer();
        var login = Ask(server, CmdId.Login, new LoginRequest(), LoginResponse.Parser);
        Assert.Equal(1, login.RetCode);
    }

    /// <summary>
    /// The first case has null for each whole section. The second puts nulls deeper: a gift code, a
    /// claimed entry, a backup, a mailbox, a mail, a mail's fields and a reward's fields.
    /// </summary>
    [Theory]
    [InlineData(
        """{"UpdateGameConfig":null,"GiftCodes":null,"ClaimedGiftCodes":null,"Mailboxes":null,"Backups":null}"""
    )]
    [InlineData(
        """{"GiftCodes":{"CORVANE":null},"ClaimedGiftCodes":[null],"Backups":{"g1":null},"Mailboxes":{"u":null,"v":[null,{"Id":null,"Title":null,"Rewards":null},{"Id":"m9","Rewards":[null,{"name":null,"code":null,"value":5}]}]}}"""
    )]
    public void NullsInTheStateFileAreMendedOnDiskAndEveryCommandAnswers(string file)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, LocalGameServer.StateFileName);
        File.WriteAllText(path, file);
        var server = NewServer();
        Assert.Equal(1, Ask(server, CmdId.Login, new LoginRequest(), LoginResponse.Parser).RetCode);
        // "u" has a null mailbox in the second case, "v" has one with broken mails, and "w" is in
        // neither file, so a mended mailbox is held to the same replies as a new one.
        foreach (string user in (string[])["u", "v", "w"])
        {
            var fetch = Ask(
                server,
                CmdId.MailBoxFetchNewMails,
                new FetchNewMailRequest { UserId = user },
                FetchNewMailResponse.Parser
            );
            Assert.Equal(1, fetch.RetCode);
            var page = Ask(
                server,
                CmdId.MailBoxGet,
                new GetMailboxRequest { UserId = user },
                GetMailboxResponse.Parser
            );
            Assert.Equal(1, page.RetCode);
            var count = Ask(
                server,
                CmdId.MailBoxCount,
                new CountMailboxRequest { UserId = user },
                CountMailboxResponse.Parser
            );
            Assert.Equal(1, count.RetCode);
            // "m9" stands only in the mailbox of "v" in the second case; for the other users the
            // id is unknown and the reply must still be 1.
            var read = Ask(
                server,
                CmdId.MailBoxReaded,
                new ReadMailRequest { UserId = user, MailIds = "m1,m9" },
                ReadMailResponse.Parser
            );
            Assert.Equal(1, read.RetCode);
        }
        // The second case holds this code with a null value and a null among the claimed ones;
        // neither may stop it from paying.
        var code = Ask(
            server,
            CmdId.ClaimRedeemCode,
            new ClaimRedeemCodeRequest { RedeemCode = "CORVANE" },
            ClaimRedeemCodeResponse.Parser
        );
        Assert.Equal(1, code.RetCode);
        var none = Ask(server, CmdId.LoadData, new LoadDataRequest { UserId = "g1" }, LoadDataResponse.Parser);
        Assert.Equal(1, none.RetCode);
        var saved = Ask(
            server,
            CmdId.BackupData,
            new BackupDataRequest { UserId = "g1", UserData = ByteString.CopyFromUtf8("save") },
            BackupDataResponse.Parser
        );
        Assert.Equal(1, saved.RetCode);
        // Without the flush the text read next could still be the one the test wrote, nulls
        // included.
        server.Flush();
        // The search covers the whole text of the file, so a field that the server itself writes
        // as null fails here too.
        Assert.DoesNotContain("null", File.ReadAllText(path));
        var again = Ask(NewServer(), CmdId.LoadData, new LoadDataRequest { UserId = "g1" }, LoadDataResponse.Parser);
        Assert.Equal("save", again.UserData.ToStringUtf8());
    }

    [Fact]
    public void WhatACallerCanMakeTheServerKeepIsBounded()
    {
        var server = NewServer();
        // The copies are all zero bytes, since only their length and the user id decide the
        // outcome here.
        BackupDataResponse Backup(string user, int bytes) =>
            Ask(
                server,
                CmdId.BackupData,
                new BackupDataRequest { UserId = user, UserData = ByteString.CopyFrom(new byte[bytes]) },
                BackupDataResponse.Parser
            );
        // The limit itself is allowed and one byte more is refused.
        Assert.Equal(1, Backup("g1", LocalGameServer.MaxBackupBytes).RetCode);
        Assert.Equal(0, Backup("g2", LocalGameServer.MaxBackupBytes + 1).RetCode);
        Assert.Equal(0, Backup(new string('g', LocalGameServer.MaxUserIdLength + 1), 10).RetCode);
        // Copies together: a new account past the total is refused, and a kept one may still replace its own.
        int fits = (int)(LocalGameServer.MaxStoredBackupBytes / LocalGameServer.MaxBackupBytes);
        // Counting starts at 2 because "g1" already holds a full-size copy from above, so "g1" up
        // to "g" + fits fill the total.
        for (int n = 2; n <= fits; n++)
            Assert.Equal(1, Backup("g" + n, LocalGameServer.MaxBackupBytes).RetCode);
        // Ten bytes are refused only when fewer than ten are left. This relies on the total being
        // a multiple of the size of one copy, or less than ten bytes above one.
        Assert.Equal(0, Backup("late", 10).RetCode);
        Assert.Equal(1, Backup("g1", LocalGameServer.MaxBackupBytes).RetCode);

        // Even a count request makes a mailbox for an unknown user, so this loop uses up the
        // places.
        for (int n = 0; n < LocalGameServer.MaxMailboxes; n++)
            Assert.Equal(
                1,
                Ask(
                    server,
                    CmdId.MailBoxCount,
                    new CountMailboxRequest { UserId = "u" + n },
                    CountMailboxResponse.Parser
                ).RetCode
            );
        Assert.Equal(
            0,
            Ask(
                server,
                CmdId.MailBoxCount,
                new CountMailboxRequest { UserId = "one-more" },
                CountMailboxResponse.Parser
            ).RetCode
        );
        // A full server must still serve the mailboxes it already has; the limit turns away new
        // users only.
        Assert.Equal(
            1,
            Ask(
                server,
                CmdId.MailBoxCount,
                new CountMailboxRequest { UserId = "u0" },
                CountMailboxResponse.Parser
            ).RetCode
        );
        Assert.Equal(
            0,
            Ask(
                server,
                CmdId.MailBoxCount,
                new CountMailboxRequest { UserId = new string('u', 101) },
                CountMailboxResponse.Parser
            ).RetCode
        );
    }

    [Fact]
    public void ChangesThatComeWhileTheStateIsWrittenShareTheNextWrite()
    {
        var server = NewServer();
        // A kept copy makes each write of the state a long one, as it is on a server that holds a few.
        Ask(
            server,
            CmdId.BackupData,
            new BackupDataRequest
            {
                UserId = "g1",
                UserData = ByteString.CopyFrom(new byte[LocalGameServer.MaxBackupBytes]),
            },
            BackupDataResponse.Parser
        );
        const int Requests = 200;
        // The first 199 requests name a mail that does not exist and only the last marks "m1", so
        // a lost final write would show in the check at the end.
        for (int n = 0; n < Requests; n++)
            Ask(
                server,
                CmdId.MailBoxReaded,
                new ReadMailRequest { UserId = "u", MailIds = n == Requests - 1 ? "m1" : "none" },
                ReadMailResponse.Parser
            );
        // The flush settles the last write before the counter is read. With 200 requests the limit
        // is 50, so 49 writes pass and 50 fail.
        server.Flush();
        Assert.True(server.StateWrites < Requests / 4, $"{server.StateWrites} writes for {Requests} changes");
        // The last change, which only the welcome mail's read mark makes, is on disk.
        var page = Ask(
            NewServer(),
            CmdId.MailBoxGet,
            new GetMailboxRequest { UserId = "u" },
            GetMailboxResponse.Parser
        );
        Assert.Equal(1, (int)JObject.Parse(page.Inbox)["inbox"]![0]!["ContentStatus"]!);
    }

    public void Dispose()
    {
        // A write still under way could collide with the deletion or put a file back, so the
        // servers are flushed first.
        made.ForEach(static s => s.Flush());
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
