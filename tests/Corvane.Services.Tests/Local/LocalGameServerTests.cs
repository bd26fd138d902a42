using Corvane.Engine.Device;
using Corvane.Services.Local;
using Corvane.Services.Protocol;
using Google.Protobuf;
using Newtonsoft.Json.Linq;

namespace Corvane.Services.Tests.Local;

public sealed class LocalGameServerTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "corvane-server-" + Guid.NewGuid().ToString("N"));
    DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    LocalGameServer NewServer() => new(folder, () => now, GameServerSettings.DefaultHashKey);

    static byte[] Frame(CmdId id, IMessage message) =>
        CommandFrame.Write((int)id, message.ToByteArray(), hasPayload: true, GameServerSettings.DefaultHashKey);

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
        string id = (string)mail["Id"]!;
        Assert.Equal("Mail_Welcome_Title", (string?)mail["Title"]);
        Assert.Equal(0, (int)mail["RewardStatus"]!);
        Assert.Equal(2, ((JArray)mail["Rewards"]!).Count);

        Ask(
            server,
            CmdId.MailBoxRewardCollected,
            new CollectRwMailRequest { UserId = "u_1", MailIds = id },
            CollectRwMailResponse.Parser
        );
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
        Ask(server, CmdId.MailBoxGet, new GetMailboxRequest { UserId = "u" }, GetMailboxResponse.Parser);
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
        Assert.Equal(0, Ask(server, CmdId.LoadData, new LoadDataRequest(), LoadDataResponse.Parser).RetCode);
        var saved = Ask(
            server,
            CmdId.BackupData,
            new BackupDataRequest { UserId = "g1", UserData = ByteString.CopyFromUtf8("save") },
            BackupDataResponse.Parser
        );
        Assert.Equal(1, saved.RetCode);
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
        var random = new Random(2026);
        for (int n = 0; n < 500; n++)
        {
            var bytes = new byte[random.Next(0, 64)];
            random.NextBytes(bytes);
            if (n % 3 == 0 && bytes.Length >= 8)
            {
                // A well-framed command id with noise as its payload: the hash matches, the message does not read.
                var noise = bytes[8..];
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
            Assert.True(answer.Status is 200 or 400, $"status {answer.Status} for case {n}");
        }
        Assert.Equal(405, server.Answer(new WebRequest { Url = "local" }).Status);
    }

    [Fact]
    public void AnUnreadableStateFileStartsAfresh()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, LocalGameServer.StateFileName), "{ not json");
        var server = NewServer();
        var login = Ask(server, CmdId.Login, new LoginRequest(), LoginResponse.Parser);
        Assert.Equal(1, login.RetCode);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
