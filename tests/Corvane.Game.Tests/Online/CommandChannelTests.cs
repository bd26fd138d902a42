/*
 * Tests the path a server command takes: it is framed, sent through the web transport, and its
 * reply or failure comes back through one callback while frames run. The transport is mostly an
 * in-process one with a handler registered for the logic server's address, so a test controls
 * status, body and delay. One test forwards the same requests over real HTTP to a loopback server
 * with faults. The codes to know are 1 for a reply that was read, 902 for a failed login and -3
 * for a failed mailbox command.
 */
using System.Net;
using System.Net.Sockets;
using Corvane.Engine.Device;
using Corvane.Framework.Systems;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Online.Commands;
using Corvane.Game.Player;
using Corvane.Game.Tests.Hub;
using Corvane.Services;
using Corvane.Services.Local;
using Corvane.Services.Protocol;
using Google.Protobuf;
using WebRequest = Corvane.Engine.Device.WebRequest;
using WebResponse = Corvane.Engine.Device.WebResponse;

namespace Corvane.Game.Tests.Online;

public sealed class CommandChannelTests
{
    static HubWorld Open(TempFolder folder, IWebTransport transport)
    {
        var run = new HubWorld(folder.Path, transport: transport);

        // Open does not boot the game, so the player data has to be put in place by hand before
        // commands are built.
        UserData.SINGLE.Value = new SingleUserData();
        return run;
    }

    /// <summary>
    /// The handler runs for each request, so a lambda that captures a local variable answers with
    /// its value at that moment. Several tests change their answer this way between sends.
    /// </summary>
    static InProcessWebTransport Answering(Func<WebRequest, WebResponse> handler)
    {
        var web = new InProcessWebTransport();
        web.Register(GNetworkInfo.SERVER_LOGIC_URL, handler);
        return web;
    }

    [Fact]
    public void CommandsFrameTheirIdAndOnlyTheFieldsThatDifferFromDefault()
    {
        using var folder = new TempFolder();
        using var run = Open(folder, new InProcessWebTransport());
        string mailUser = MainGame.GetUserMailID();

        byte[] read = new ReadMailCommand("a,b").BuildFrame();
        byte[] visit = new VisitMailLinkCommand("a,b").BuildFrame();
        // A frame is a four-byte big-endian command id, a four-byte hash and then the protobuf
        // body. These two commands have ids 10 and 12.
        Assert.Equal(new byte[] { 0, 0, 0, 10 }, read[..4]);
        Assert.Equal(new byte[] { 0, 0, 0, 12 }, visit[..4]);
        // The slice from byte 4 includes the hash, so equality also shows that the hash does not
        // depend on the command id.
        Assert.Equal(read[4..], visit[4..]); // same fields, told apart by the id alone

        var page = GetMailboxRequest.Parser.ParseFrom(new GetMailboxCommand(0, 20).BuildFrame()[8..]);
        Assert.Equal(mailUser, page.UserId);
        Assert.Equal(20, page.Limit);
        // The first argument, 0, equals the protobuf default and takes no bytes, so the body is
        // exactly as long as a message with just UserId and Limit set.
        Assert.Equal(
            new GetMailboxRequest { UserId = mailUser, Limit = 20 }.CalculateSize(),
            new GetMailboxCommand(0, 20).BuildFrame().Length - 8
        );

        // With the request replaced by an empty message, the frame shrinks to its eight header
        // bytes, and the hash is the one for an empty body.
        var empty = new VisitMailLinkCommand("") { request = new VisitMailLinkRequest() }.BuildFrame();
        Assert.Equal(8, empty.Length);
        Assert.Equal(Fhash.hash([]), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(empty.AsSpan(4)));
        // Building frames must not change the mail id, or later requests would ask for a different
        // mailbox.
        Assert.Equal(mailUser, MainGame.GetUserMailID());
    }

    [Fact]
    public void OnlyTheFourFlavoursNameAServerAndLetterCaseCounts()
    {
        Assert.Equal(GNetworkInfo.SERVER_LOGIC_LIVE, GNetworkInfo.ForFlavor("live"));
        Assert.Equal(GNetworkInfo.SERVER_LOGIC_UAT, GNetworkInfo.ForFlavor("uat"));
        // A capital letter is enough to miss the "live" server and land on the loopback address.
        Assert.Equal(GNetworkInfo.SERVER_LOGIC_LOOPBACK, GNetworkInfo.ForFlavor("Live"));
        Assert.Equal("http://127.0.0.1:8081", GNetworkInfo.ForFlavor("qa"));
    }

    /// <summary>
    /// Each row gives one reply and the code each of two commands must report for it. An empty body
    /// with status 200 counts as success, because zero bytes are a valid protobuf message. The
    /// other rows show that the same failure reads as 902 for the login and -3 for the mailbox.
    /// </summary>
    public static TheoryData<string, int, byte[], int, int> Exchanges =>
        new()
        {
            // case, HTTP status, body, login code, mailbox code
            { "empty body", 200, [], 1, 1 },
            { "server error", 500, "{\"e\":1}"u8.ToArray(), 902, -3 },
            { "not found", 404, [], 902, -3 },
            { "garbage", 200, [0xFF, 0xFF, 0xFF, 0xFF, 0x0F, 0x99], 902, -3 },
        };

    [Theory]
    [MemberData(nameof(Exchanges))]
    public void EachExchangeCallsBackOnceWithItsCode(string name, int status, byte[] body, int login, int mailbox)
    {
        using var folder = new TempFolder();
        using var run = Open(folder, Answering(_ => new WebResponse { Status = status, Body = body }));
        var codes = new List<int>();
        LoginResponse? reply = null;
        new LoginCommand("1.0.0").SendCommand(
            (code, r) =>
            {
                codes.Add(code);
                reply = r;
            }
        );
        new CountMailboxCommand().SendCommand((code, _) => codes.Add(code));
        run.Frames(3);
        // The comparison is ordered: the login was sent first and must answer first.
        Assert.True(codes.SequenceEqual([login, mailbox]), name + ": " + string.Join(",", codes));
        if (login == 1)
            Assert.Equal(0, reply!.RetCode); // zero bytes read as a reply with every field at its default
        // Twenty seconds go past the fifteen-second limit. A time-out still armed after the answer
        // would add a third code here.
        run.Clock.Advance(20);
        run.Frames(2);
        Assert.Equal(2, codes.Count);
    }

    [Fact]
    public void SeededRandomRepliesEachCallBackOnceAndNeverThrow()
    {
        var random = new Random(4711);
        // Captured by the handler below, so replacing the array in the loop changes the next reply
        // without a new registration.
        byte[] body = [];
        using var folder = new TempFolder();
        using var run = Open(folder, Answering(_ => new WebResponse { Status = 200, Body = body }));
        for (int n = 0; n < 300; n++)
        {
            body = new byte[random.Next(0, 48)];
            random.NextBytes(body);
            var codes = new List<int>();
            // Folds code and reply into one number. A read reply gives 1 and a refusal without a
            // reply gives -(-3) = 3, while a mismatch such as code 1 with no reply gives -1 and
            // fails the check.
            new GetMailboxCommand(0, 20).SendCommand((code, reply) => codes.Add(reply is null ? -code : code));
            run.Frame();
            int only = Assert.Single(codes);
            Assert.True(only is 1 or 3, $"case {n}: {only}"); // read (1), or refused as unreadable (-3, reported as 3)
        }
    }

    [Fact]
    public void NoReplyWithinFifteenSecondsFailsAndALateReplyIsDropped()
    {
        // Held open by the test, so the request stays pending until SetResult is called.
        var late = new TaskCompletionSource<WebResponse>();
        var web = new InProcessWebTransport();
        web.Register(GNetworkInfo.SERVER_LOGIC_URL, (_, _) => late.Task);
        using var folder = new TempFolder();
        using var run = Open(folder, web);
        var codes = new List<int>();
        new LoginCommand("1.0.0").SendCommand((code, _) => codes.Add(code));
        new MailboxFetchNewMail().SendCommand((code, _) => codes.Add(code));
        // 14 * 60 frames at 1/60 s make 14 seconds, still under the limit. The next loop takes the
        // total to 16 seconds, past it.
        for (int i = 0; i < 14 * 60; i++)
            run.Frame();
        Assert.Empty(codes);
        for (int i = 0; i < 2 * 60; i++)
            run.Frame();
        Assert.Equal([902, -3], codes);
        // The late reply is a valid success, so the unchanged count shows that it is dropped for
        // being late and not for its content.
        late.SetResult(new WebResponse { Status = 200, Body = new LoginResponse { RetCode = 1 }.ToByteArray() });
        run.Frames(3);
        Assert.Equal(2, codes.Count);
    }

    [Fact]
    public void TheLocalServerAnswersInProcessWithAWelcomeMailAndAGiftCodeOnce()
    {
        using var folder = new TempFolder();
        var web = new InProcessWebTransport();
        using var run = Open(folder, web);
        // Installed after Open because the server takes its time from the world's clock.
        LocalGameServer.Install(web, GNetworkInfo.SERVER_LOGIC_URL, folder.Path, run.Clock);

        var mails = new List<DbInboxData>();
        bool fetched = false;
        var inbox = new Inbox();
        inbox.RequestUpdateInboxMailGroup(ok => fetched = ok);
        inbox.RequestGetInbox(list => mails.AddRange(list), 0, 20);
        var results = new List<CodeDataResult>();
        // The same code is sent twice before any frame runs; the first use pays out 500 gold and
        // the second is turned down with the server's reason.
        ImpGiftcodes.GetCodeData("CORVANE", results.Add);
        ImpGiftcodes.GetCodeData("CORVANE", results.Add);
        run.Frames(2);

        Assert.True(fetched);
        var welcome = Assert.Single(mails);
        Assert.Equal("Mail_Welcome_Title", welcome.Title);
        Assert.Equal("RESOURCE_TYPE", welcome.Rewards[0].code);
        Assert.False(results[0].Error);
        Assert.Equal(("GOLD", 500), (results[0].Rewards[0].name, results[0].Rewards[0].value));
        Assert.Equal(ImpGiftcodes.ReasonServer, results[1].Reason);
    }

    [Fact]
    public void ARefusedCountKeepsTheKnownCountsAndReportsFailure()
    {
        int retCode = 1;
        using var folder = new TempFolder();
        using var run = Open(
            folder,
            Answering(_ => new WebResponse
            {
                Status = 200,
                Body = new CountMailboxResponse
                {
                    RetCode = retCode,
                    TotalInboxCount = retCode * 4,
                    UnreadInboxCount = retCode * 2,
                }.ToByteArray(),
            })
        );
        var inbox = new Inbox();
        var answers = new List<bool>();
        inbox.RequestGetInboxCount(answers.Add);
        // The first request has already been given its reply by now, since the handler builds it
        // during the send. So the first reply carries 4 and 2, the second 0 and 0 with a refusing
        // code. Keeping (4, 2) shows that refused counts are not stored.
        retCode = 0;
        inbox.RequestGetInboxCount(answers.Add);
        run.Frames(2);
        Assert.Equal([true, false], answers);
        Assert.Equal((4, 2), (inbox.TotalInboxCount, inbox.UnreadInboxCount));
    }

    [Fact]
    public void OverRealHttpADownSlowRefusingOrBabblingServerNeverHangsTheGame()
    {
        using var folder = new TempFolder();
        var server = new LocalGameServer(folder.Path, static () => new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        using var loopback = new LoopbackGameServer(server) { SlowDelay = TimeSpan.FromSeconds(30) };
        using var network = new HttpWebTransport();
        var web = new InProcessWebTransport();
        // Commands still send to the usual address; this handler passes them on to whatever Target
        // holds at that moment, with the command's own time-out and cancel token. That lets the
        // loop change servers without reopening the world.
        web.Register(
            GNetworkInfo.SERVER_LOGIC_URL,
            (request, cancel) =>
                network.SendAsync(
                    new WebRequest
                    {
                        Method = request.Method,
                        Url = Target,
                        Body = request.Body,
                        Timeout = request.Timeout,
                    },
                    cancel
                )
        );
        using var run = Open(folder, web);

        foreach (
            var (fault, expected) in new[]
            {
                (LoopbackFault.None, 1),
                (LoopbackFault.Refuse, 902),
                (LoopbackFault.Garbage, 902),
                (LoopbackFault.Empty, 1),
                (LoopbackFault.Slow, 902),
            }
        )
        {
            Target = loopback.Url;
            loopback.Fault = fault;
            Assert.Equal(expected, LoginCode(run));
        }
        // Nothing listens on this port, so the connection itself fails, unlike the faults above
        // where a server is present.
        Target = "http://127.0.0.1:" + ClosedPort() + "/";
        Assert.Equal(902, LoginCode(run));
        Assert.NotNull(UserData.SINGLE.Value);
    }

    /// <summary>
    /// Has to be set before a login is sent, because the forwarding handler reads it for each
    /// request.
    /// </summary>
    static string Target = "";

    /// <summary>Sends a login and runs frames (game time 1/60 s each, a little real time between) until it answers.</summary>
    static int LoginCode(HubWorld run)
    {
        int? answer = null;
        new LoginCommand("1.0.0").SendCommand((code, _) => answer = code);
        var started = DateTime.UtcNow;
        // Each pass adds 0.1 s of game time for about 2 ms of real time, so the fifteen-second
        // limit is reached after some 150 passes, long before the slow server's 30 seconds. The
        // 20-second wall limit turns a command that never answers into a failed test instead of a
        // hang.
        while (answer is null)
        {
            run.Clock.Advance(0.1); // game time runs ahead of the wall, so a slow server meets the time-out soon
            run.World.Tick(0.1);
            Thread.Sleep(2);
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(20), "the command never answered");
        }
        return answer.Value;
    }

    /// <summary>
    /// Port 0 makes the system pick a free port. The listener is disposed on return, which leaves a
    /// number that was just free and has no listener.
    /// </summary>
    static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
