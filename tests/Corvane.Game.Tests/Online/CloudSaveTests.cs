/*
 * Runs the cloud save from both ends: the byte format of a saved profile, the rule that ranks two
 * saves, and the exchange with a server holding one copy per test. Most world tests start from
 * Booted, which boots a HubWorld, swaps CloudServer in for the local game server, resets the sync
 * controller and starts a new check. The test then advances frames and looks at three things:
 * DataSyncOwnerID in the player data, the controller's syncState, and what the server stored or
 * counted. Ownership is the thread through them, since an install that has not claimed the slot
 * must not upload over it.
 */
using System.Buffers.Binary;
using Corvane.Engine.Device;
using Corvane.Framework.Systems;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Tests.Hub;
using Corvane.Services;
using Corvane.Services.Protocol;
using Google.Protobuf;

namespace Corvane.Game.Tests.Online;

public sealed class CloudSaveTests
{
    /// <summary>A games service whose player is signed in from the start.</summary>
    internal sealed class SignedIn(string gameServiceId) : ISignInService
    {
        public SignInAccount? Account { get; set; } = new("p", gameServiceId, "t", "Rook");

        public Task<SignInAccount?> SignInAnonymouslyAsync() => Task.FromResult(Account);

        public Task<SignInAccount?> SignInWithGameServiceAsync(bool silent) => Task.FromResult(Account);

        public Task<string?> GetTokenAsync(bool forceRefresh) => Task.FromResult<string?>("t");

        public Task<bool> LinkCredentialAsync(string provider, string token) => Task.FromResult(false);

        public Task<bool> ReportAchievementAsync(string achievementId, double percent) => Task.FromResult(false);

        public void SignOut() => Account = null;
    }

    /// <summary>A logic server that keeps one cloud copy and answers backups with the given code.</summary>
    internal sealed class CloudServer
    {
        /// <summary>
        /// Null stands for an empty slot, which LoadData answers with RetCode 0. Any array, even an
        /// unreadable one, is answered with RetCode 1 and its bytes.
        /// </summary>
        public byte[]? Stored;
        public int BackupRetCode = 1;
        public int Backups;

        /// <summary>
        /// Decodes the request frame by hand: a big-endian command id in the first four bytes, then
        /// the protobuf payload after HeaderSize bytes. The rest of the header is not checked here.
        /// </summary>
        public WebResponse Answer(WebRequest request)
        {
            int cmd = BinaryPrimitives.ReadInt32BigEndian(request.Body);
            var payload = request.Body.AsSpan(CommandFrame.HeaderSize).ToArray();
            IMessage reply;
            switch ((CmdId)cmd)
            {
                case CmdId.LoadData:
                    reply = Stored is null
                        ? new LoadDataResponse { RetCode = 0 }
                        : new LoadDataResponse { RetCode = 1, UserData = ByteString.CopyFrom(Stored) };
                    break;
                case CmdId.BackupData:
                    // Counted before the return code is looked at, so a refused backup counts as
                    // an attempt although Stored keeps its old value.
                    Backups++;
                    if (BackupRetCode == 1)
                        Stored = BackupDataRequest.Parser.ParseFrom(payload).UserData.ToByteArray();
                    reply = new BackupDataResponse { RetCode = BackupRetCode };
                    break;
                default:
                    // Any other command the game sends after the swap fails at the HTTP level, so
                    // a test sees effects of the two sync commands alone.
                    return new WebResponse { Status = 503, Body = [] };
            }
            return new WebResponse { Status = 200, Body = reply.ToByteArray() };
        }
    }

    /// <summary>
    /// Returns with a check already started but with no frames run since, so the caller decides how
    /// far it gets. The order matters: the sign-in service has to be in place before Boot, and the
    /// server is swapped after Boot so that start-up traffic never reaches the counters in
    /// CloudServer.
    /// </summary>
    internal static (HubWorld run, CloudServer server) Booted(
        TempFolder folder,
        byte[]? stored = null,
        int backupRetCode = 1
    )
    {
        var server = new CloudServer { Stored = stored, BackupRetCode = backupRetCode };
        var web = new InProcessWebTransport();
        var run = new HubWorld(folder.Path, transport: web);
        run.World.SetService<ISignInService>(new SignedIn("games-id"));
        run.Boot();
        web.Register(GNetworkInfo.SERVER_LOGIC_URL, server.Answer); // in place of the local game server
        // The start-up's own check met the local server's empty slot; the test's server answers from here on.
        var sync = SyncDataController.Instance!;
        sync.respDataCheck = null;
        sync.syncState = SyncDataController.SYNC_STATE.NONE;
        // The start-up check may already have claimed the save for "games-id". With the owner
        // cleared, an owner seen later must come from the check started below.
        UserData.SINGLE.Value!.DataSyncOwnerID = null;
        SyncDataController.CheckDataSync(); // as a sign-in does once start-up is over
        return (run, server);
    }

    /// <summary>
    /// Builds a cloud copy with the game's own writer, so it is well formed whatever the pairs say.
    /// Keys must be distinct, because ToDictionary throws on a duplicate.
    /// </summary>
    internal static byte[] Payload(params (string Key, string Value)[] pairs)
    {
        var data = new ProfileUserData();
        data.Pub_SetDictionary(pairs.ToDictionary(p => p.Key, p => p.Value));
        return data.GetBytesData();
    }

    [Fact]
    public void ThePayloadReadsBackAsTheSameTableOfTexts()
    {
        var pairs = new Dictionary<string, string>
        {
            ["SINGLE"] = "{\"DataSyncOwnerID\":\"g\"}",
            ["USERNAME"] = "Ärger – 僵尸",
            ["empty"] = "",
            ["curDataGold"] = "1,234,568",
        };
        // Value lengths run from 0 to 199 * 7 = 1393 characters, so short and long texts are both
        // written and read back, next to the non-ASCII and empty ones above.
        for (int i = 0; i < 200; i++)
            pairs["slot" + i] = new string('x', i * 7);
        var data = new ProfileUserData();
        data.Pub_SetDictionary(pairs);
        var back = new ProfileUserData();
        back.SetBytesData(data.GetBytesData());
        // Both sides are sorted by key because the order of entries in the table is not part of
        // the promise.
        Assert.Equal(pairs.OrderBy(p => p.Key), back.Pub_GetDictionary().OrderBy(p => p.Key));

        // A table with no entries must survive the trip too, as an empty table and not as an
        // error.
        var empty = new ProfileUserData();
        empty.SetBytesData(new ProfileUserData().GetBytesData());
        Assert.Empty(empty.Pub_GetDictionary());
    }

    [Fact]
    public void BytesThatAreNotATableOfTextsGiveAReadError()
    {
        // The fixed seed makes a failing case repeat. Even rounds use pure noise of 0 to 199
        // bytes; odd rounds overwrite three random positions of a valid copy, which gets deeper
        // into the reader than noise does.
        var random = new Random(12);
        byte[] good = Payload(("a", "b"), ("c", "d"));
        for (int i = 0; i < 300; i++)
        {
            byte[] bytes = i % 2 == 0 ? new byte[random.Next(0, 200)] : (byte[])good.Clone();
            if (i % 2 == 0)
                random.NextBytes(bytes);
            else
                for (int k = 0; k < 3; k++)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            var data = new ProfileUserData();
            try
            {
                data.SetBytesData(bytes);
                // The table is fetched as well, so an exception that shows up at this later step
                // is caught by the same rule. A damaged copy may still read without error; what
                // fails the test is any exception other than InvalidDataException.
                _ = data.Pub_GetDictionary();
            }
            catch (InvalidDataException) { }
        }
        // The loop would also pass if nothing ever threw, so this input pins down that a refusal
        // does happen.
        Assert.Throws<InvalidDataException>(() => new ProfileUserData().SetBytesData([1, 2, 3]));
    }

    /// <summary>
    /// The text holds the rounded number, so reading it back gives Math.Round(value) and not the
    /// input: 1234567.6 becomes "1,234,568" and returns as 1234568. The spaces added around the
    /// text check that parsing tolerates them.
    /// </summary>
    [Theory]
    [InlineData(1234567.6, "1,234,568")]
    [InlineData(950, "950")]
    [InlineData(-4200, "-4,200")]
    public void SummaryNumbersAreRoundedWithGroupSeparatorsAndReadBack(double value, string text)
    {
        Assert.Equal(text, SyncDataController.SummaryText(value));
        Assert.True(SyncDataController.TryParseSummary(" " + text + " ", out double back));
        Assert.Equal(Math.Round(value), back);
    }

    /// <summary>
    /// The first four numbers are the cloud's and the next four the local save's; 1 means the cloud
    /// is ahead, -1 that it is behind. In the first row power ties at 10, region 3 beats 2, and the
    /// result is 1 even though the cloud has less gold (5 against 9).
    /// </summary>
    [Theory]
    [InlineData(10, 3, 5, 5, 10, 2, 9, 5, 1)] // equal power: region decides before gold
    [InlineData(10, 2, 5, 5, 10, 2, 5, 15, -1)] // equal up to cash: less cash in the cloud
    [InlineData(11, 1, 0, 0, 10, 9, 9, 9, 1)] // power decides first
    [InlineData(10, 2, 5, 5, 10, 2, 5, 5, 0)]
    public void TheComparisonTakesPowerThenRegionThenGoldThenCash(
        double cp,
        int cr,
        long cg,
        long cc,
        double lp,
        int lr,
        long lg,
        long lc,
        int expected
    ) => Assert.Equal(expected, SyncDataController.Compare((cp, cr, cg, cc), (lp, lr, lg, lc)));

    [Fact]
    public void ANewInstallOnAnEmptySlotTakesOwnershipAndBacksUp()
    {
        using var folder = new TempFolder();
        var (run, server) = Booted(folder);
        using var _ = run;
        run.Frames(30);
        Assert.Equal("games-id", UserData.SINGLE.Value!.DataSyncOwnerID);
        // Ownership and upload are checked together, since claiming the slot without sending a
        // copy would leave it empty.
        Assert.NotNull(server.Stored);
        var back = new ProfileUserData();
        back.SetBytesData(server.Stored!);
        var table = back.Pub_GetDictionary();
        Assert.True(table.ContainsKey("SINGLE"));
        // The summary fields travel in the same table as the player data slots. A fresh profile is
        // in region 1, written as text.
        Assert.Equal("1", table["curDataCurrentRegion"]);
        Assert.Equal(SyncDataController.SYNC_STATE.NONE, SyncDataController.Instance!.syncState);
    }

    [Fact]
    public void ACloudCopyWithASummaryWaitsForThePlayerAndIsNotOverwritten()
    {
        // The copy carries summary fields but no player data slots, which is enough for the game
        // to see another save in the cloud and stop short of claiming it.
        byte[] cloud = Payload(
            ("curDataTotalMaxpower", "5,000"),
            ("curDataCurrentRegion", "3"),
            ("curDataSkipAds", "2"),
            ("curDataGold", "12,345"),
            ("curDataCash", "70"),
            ("curDataTime", "2026-03-01 10:00:00")
        );
        using var folder = new TempFolder();
        var (run, server) = Booted(folder, cloud);
        using var _ = run;
        run.Frames(30);
        var sync = SyncDataController.Instance!;
        Assert.True(string.IsNullOrEmpty(UserData.SINGLE.Value!.DataSyncOwnerID));
        Assert.Equal(0, server.Backups);
        // The summary texts arrive as numbers with the group separators removed, for example
        // "12,345" as 12345, while the time stays as text.
        Assert.Equal(
            (5000.0, 3, 2L, 12345L, 70L, "2026-03-01 10:00:00"),
            (
                sync.dataCloudTotalMaxpower,
                sync.dataCloudCurrentRegion,
                sync.dataCloudSkipAds,
                sync.dataCloudGold,
                sync.dataCloudCash,
                sync.dataCloudTime
            )
        );
        Assert.True(sync.HaveCloudData());
        // Eleven seconds of frames at 60 per second, just past the ten seconds for which the
        // downloaded copy is held.
        run.Frames(11 * 60);
        Assert.False(sync.HaveCloudData()); // held ten seconds only
        // Even a direct sync request must not upload while the save has no owner; otherwise the
        // waiting cloud copy would be replaced before the player chose.
        SyncDataController.Pub_SyncData();
        run.Frames(5);
        Assert.Equal(0, server.Backups);
    }

    /// <summary>Bytes that are not the format, and a well-formed copy of an object that is not a table.</summary>
    public static TheoryData<byte[]> UnreadableCopies()
    {
        var table = new ProfileUserData();
        table.Pub_SetDictionary(new Dictionary<string, string> { ["SINGLE"] = "{}" });
        byte[] other = table.GetBytesData();
        byte[] name = System.Text.Encoding.UTF8.GetBytes("System.Collections.Hashtable");
        // Changes the last letter of the stored type name. The length stays the same, so the bytes
        // around it still line up and the copy fails on its type, not on its layout. This needs
        // the name to occur in the payload as plain UTF-8.
        int at = other.AsSpan().IndexOf(name);
        other[at + name.Length - 1] = (byte)'x';
        return
        [
            [0, 1, 2, 3, 4, 5, 6, 7, 8, 9],
            other,
        ];
    }

    [Theory]
    [MemberData(nameof(UnreadableCopies))]
    public void AnUnreadableCloudCopyIsReportedAndLeftAlone(byte[] garbage)
    {
        using var folder = new TempFolder();
        var (run, server) = Booted(folder, garbage);
        using var _ = run;
        run.Frames(30);
        Assert.True(SyncDataController.Instance!.IsCloudCopyUnreadable);
        Assert.True(string.IsNullOrEmpty(UserData.SINGLE.Value!.DataSyncOwnerID));
        // An unreadable copy must not be mistaken for an empty slot. If it were, the game would
        // claim the slot and upload, destroying bytes that might still be of use.
        Assert.Equal(0, server.Backups);
        Assert.Equal(garbage, server.Stored);
    }

    [Fact]
    public void ARefusedBackupIsNotCountedAsDone()
    {
        using var folder = new TempFolder();
        var (run, server) = Booted(folder, backupRetCode: 0);
        using var _ = run;
        var sync = SyncDataController.Instance!;
        var states = new List<SyncDataController.SYNC_STATE>();
        // The state is sampled after each frame because UPLOADDONE could come and go within the
        // run; a look at the end alone would miss it.
        for (int i = 0; i < 30; i++)
        {
            run.Frame();
            states.Add(sync.syncState);
        }
        // One attempt also shows that the refusal is not retried within these frames.
        Assert.Equal(1, server.Backups);
        Assert.DoesNotContain(SyncDataController.SYNC_STATE.UPLOADDONE, states);
        Assert.Equal(SyncDataController.SYNC_STATE.NONE, sync.syncState);
    }

    [Fact]
    public void ARestoreWritesOnlyPlayerDataSlotsAndTheSummary()
    {
        using var folder = new TempFolder();
        var (run, _) = Booted(folder);
        using var __ = run;
        var prefs = run.Prefs;
        // The same key is put in the cloud copy with another value, so "kept" afterwards proves
        // that the restore filters keys and does not copy the table wholesale.
        prefs.SetString("NotAPlayerSlot", "kept");
        string single = Newtonsoft.Json.JsonConvert.SerializeObject(
            new SingleUserData { DataSyncOwnerID = "games-id", freeGoldByAds_Day = 4 }
        );
        byte[] cloud = Payload(
            ("SINGLE", single),
            ("NotAPlayerSlot", "from the cloud"),
            ("SomeOtherGame.Key", "x"),
            ("curDataGold", "10")
        );
        Assert.True(SyncDataController.Pub_ProcessOverrideData(cloud));
        Assert.Equal("kept", prefs.GetString("NotAPlayerSlot"));
        Assert.False(prefs.HasKey("SomeOtherGame.Key"));
        Assert.Equal("10", prefs.GetString("curDataGold"));
        // The restored slot must reach the live object too, not just the stored preferences: 4 is
        // the value from the cloud's "SINGLE" text.
        Assert.Equal(4, UserData.SINGLE.Value!.freeGoldByAds_Day);
    }

    [Fact]
    public void AnUnreadableRestoreChangesNothingAndSaysSo()
    {
        using var folder = new TempFolder();
        var (run, _) = Booted(folder);
        using var __ = run;
        // A marker value. A restore that reset or partly replaced the player data before failing
        // would lose the 3.
        UserData.SINGLE.Value!.freeGoldByAds_Day = 3;
        Assert.False(SyncDataController.Pub_ProcessOverrideData([9, 9, 9, 9]));
        Assert.False(SyncDataController.Pub_ProcessOverrideData(null));
        Assert.Equal(3, UserData.SINGLE.Value!.freeGoldByAds_Day);
    }

    [Fact]
    public void TakingACloudCopyThatCannotBeRestoredKeepsOwnershipAndTheGameRunning()
    {
        using var folder = new TempFolder();
        var (run, _) = Booted(folder);
        using var __ = run;
        run.Frames(30);
        // Remembered so that the later Assert.Same can show that the failed restore did not
        // replace the running hub.
        var hub = MainGame.Instance;
        UserData.SINGLE.Value!.DataSyncOwnerID = null;
        var panel = new Engine.Scenes.SceneObject(run.World, "Panel").AddComponent<SyncDataUI>();
        panel.respDataCheck = [7, 7, 7, 7];
        panel.DownloadMissingAssetDone();
        run.Frames(3);
        Assert.True(string.IsNullOrEmpty(UserData.SINGLE.Value!.DataSyncOwnerID));
        Assert.Same(hub, MainGame.Instance);

        // A copy the game has just made of itself is certain to be restorable here. No frames run
        // before the check, so ownership has to be set within the call.
        panel.respDataCheck = SyncDataController.GetDataForSync();
        panel.DownloadMissingAssetDone();
        Assert.Equal("games-id", UserData.SINGLE.Value!.DataSyncOwnerID);
    }
}
