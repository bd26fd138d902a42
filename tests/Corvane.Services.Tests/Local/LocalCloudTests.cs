/*
 * Checks sign-in and cloud saves where several data folders on one machine share a cloud folder.
 * SignIn and LocalGameServer are created anew over folders below one temporary root, so a new
 * object on the same folder acts as a later start, and what it knows can only come from files. The
 * sign-in tests follow the games-service player and the install's own player id; the save tests
 * send framed commands through Ask or use LocalCloudStore directly.
 */
using Corvane.Engine.Device;
using Corvane.Services.Local;
using Corvane.Services.Protocol;
using Google.Protobuf;

namespace Corvane.Services.Tests.Local;

/// <summary>The machine's local games service and cloud copies, shared by two data folders.</summary>
public sealed class LocalCloudTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "corvane-cloud-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Lies beside the data folders, not inside one, so that all of them can share it.
    /// </summary>
    string Cloud => Path.Combine(root, "cloud");

    string Data(string name) => Path.Combine(root, name);

    int ids;

    /// <summary>
    /// Gives predictable ids that differ within a test, since all its services draw on the same
    /// counter. Two installs can therefore be told apart by player id.
    /// </summary>
    Guid NewId() => new(++ids, 0, 0, new byte[8]);

    /// <summary>
    /// Leaving out cloud picks the shared folder, which cannot be the default itself because a
    /// default argument must be a constant. Null is passed on and means no cloud folder; a null
    /// person means no usable login name.
    /// </summary>
    LocalSignInService SignIn(string data, string? cloud = "", string? person = "ines") =>
        new(Data(data), NewId, cloud == "" ? Cloud : cloud, () => person);

    public void Dispose()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task TwoDataFoldersSignInAsTheSamePlayerAndOnlyARememberedOneSignsInSilently()
    {
        var first = SignIn("a");
        Assert.Null(await first.SignInWithGameServiceAsync(silent: true)); // nobody signed in here before
        var signedIn = await first.SignInWithGameServiceAsync(silent: false);
        Assert.NotNull(signedIn);
        Assert.False(string.IsNullOrEmpty(signedIn!.GameServiceId));
        Assert.False(string.IsNullOrEmpty(signedIn.GameServiceName));
        Assert.False(File.Exists(Path.Combine(Data("a"), LocalCloudStore.PlayerFileName))); // beside, not inside

        // A later start of the same data folder signs in silently, and the anonymous sign-in keeps the link.
        var again = SignIn("a");
        // The null-conditional access turns a failed silent sign-in into a failed comparison
        // instead of an exception.
        Assert.Equal(signedIn.GameServiceId, (await again.SignInWithGameServiceAsync(silent: true))?.GameServiceId);
        var anonymous = await again.SignInAnonymouslyAsync();
        Assert.Equal(signedIn.PlayerId, anonymous!.PlayerId);
        Assert.Equal(signedIn.GameServiceId, anonymous.GameServiceId);

        // Another data folder is another install: its own player id, but the machine's games-service player.
        var second = SignIn("b");
        Assert.Null(await second.SignInWithGameServiceAsync(silent: true));
        var other = await second.SignInWithGameServiceAsync(silent: false);
        Assert.Equal(signedIn.GameServiceId, other!.GameServiceId);
        Assert.NotEqual(signedIn.PlayerId, other.PlayerId);
    }

    [Fact]
    public async Task WithoutACloudFolderOrWithAnUnreadablePlayerFileTheGamesServiceRefusesSafely()
    {
        Assert.Null(await SignIn("a", cloud: null).SignInWithGameServiceAsync(silent: false));
        Assert.Null(await SignIn("a", cloud: null).SignInWithGameServiceAsync(silent: true));

        var known = await SignIn("a").SignInWithGameServiceAsync(silent: false);
        // Breaks the machine's player file while the install still remembers the old player, so
        // the two no longer agree.
        File.WriteAllText(Path.Combine(Cloud, LocalCloudStore.PlayerFileName), "{ not json");
        // The machine no longer knows the player this install remembers: no silent sign-in as someone else.
        Assert.Null(await SignIn("a").SignInWithGameServiceAsync(silent: true));
        // Asking openly makes a new player in place of the unreadable one, hence the different id.
        var fresh = await SignIn("a").SignInWithGameServiceAsync(silent: false);
        Assert.NotNull(fresh);
        Assert.NotEqual(known!.GameServiceId, fresh!.GameServiceId);
    }

    [Fact]
    public async Task ThePlayerShowsThePersonsLoginAndASuperuserOrNamelessOneAnAccountName()
    {
        Assert.Equal("ines", (await SignIn("a").SignInWithGameServiceAsync(silent: false))!.GameServiceName);

        // The player file a superuser's run left with the login "root" as the name: the account stays, the name
        // becomes the account's own, in the file too and on the silent sign-in of a later start.
        string file = Path.Combine(Cloud, LocalCloudStore.PlayerFileName);
        File.WriteAllText(file, """{"id":"g42","name":"root"}""");
        var superuser = await SignIn("a", person: null).SignInWithGameServiceAsync(silent: false);
        Assert.Equal("g42", superuser!.GameServiceId);
        Assert.Matches(@"^Player \d{4}$", superuser.GameServiceName);
        Assert.DoesNotContain("root", File.ReadAllText(file));
        // A new service reads the name back, which shows that the replacement was stored and not
        // just returned.
        var silent = await SignIn("a", person: null).SignInWithGameServiceAsync(silent: true);
        Assert.Equal(superuser.GameServiceName, silent!.GameServiceName);

        // A blank login counts as none, and the name then depends on the account id alone: g42
        // gives the same name each time, g43 another.
        Assert.Equal(superuser.GameServiceName, LocalSignInService.PlayerName("  ", "g42"));
        Assert.NotEqual(superuser.GameServiceName, LocalSignInService.PlayerName(null, "g43"));
    }

    [Fact]
    public void ABackupFromOneDataFolderLoadsOnAnotherThroughTheSharedCloud()
    {
        var clock = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        // The two servers have only the cloud folder in common, so a save made on one can reach
        // the other by no other way.
        var first = new LocalGameServer(Data("a"), () => clock, cloud: new LocalCloudStore(Cloud));
        var second = new LocalGameServer(Data("b"), () => clock, cloud: new LocalCloudStore(Cloud));

        var empty = Ask<LoadDataResponse>(second, CmdId.LoadData, new LoadDataRequest { UserId = "g1" });
        // The code is 1 here as well as after a successful backup, so only the empty UserData
        // tells that nothing was stored.
        Assert.Equal(1, empty.RetCode); // an empty slot
        Assert.True(empty.UserData.IsEmpty);

        var saved = Ask<BackupDataResponse>(
            first,
            CmdId.BackupData,
            new BackupDataRequest { UserId = "g1", UserData = ByteString.CopyFromUtf8("save of a") }
        );
        Assert.Equal(1, saved.RetCode);
        var loaded = Ask<LoadDataResponse>(second, CmdId.LoadData, new LoadDataRequest { UserId = "g1" });
        Assert.Equal("save of a", loaded.UserData.ToStringUtf8());
        // The copy lives in the cloud folder only: nothing of it was written into the data folder.
        Assert.False(Directory.Exists(Data("a")) && Directory.EnumerateFileSystemEntries(Data("a")).Any());
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("a\\b")]
    public void AnAccountIdNeverNamesAPathOutsideTheCopiesFolder(string id)
    {
        var store = new LocalCloudStore(Cloud);
        // Such ids are accepted, not refused, and must load back under the same id; the check is
        // on where the file ends up.
        Assert.True(store.Save(id, [1, 2, 3]));
        Assert.Equal([1, 2, 3], store.Load(id));
        string copies = Path.Combine(Cloud, LocalCloudStore.CopiesFolderName);
        // Searches the whole root and not just the copies folder, so a copy that had climbed into
        // the cloud folder or a data folder would show up.
        var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
        Assert.All(files, f => Assert.StartsWith(copies, f));
        // One character over the limit is refused with false, not an exception, and so is an empty
        // id.
        Assert.False(store.Save(new string('x', LocalCloudStore.MaxAccountIdLength + 1), [1]));
        Assert.False(store.Save("", [1]));
    }

    /// <summary>
    /// Sends a request the way a client would: the message goes out in a command frame with its
    /// hash, while the answer's body is parsed as the bare message, without a frame.
    /// </summary>
    static T Ask<T>(LocalGameServer server, CmdId id, IMessage request)
        where T : IMessage<T>, new()
    {
        var answer = server.Answer(
            new WebRequest
            {
                Method = "POST",
                Url = "local",
                Body = CommandFrame.Write(
                    (int)id,
                    request.ToByteArray(),
                    hasPayload: true,
                    GameServerSettings.DefaultHashKey
                ),
            }
        );
        // Checked before parsing. Status 200 says only that the command was answered; how it went
        // is in the message's own RetCode.
        Assert.Equal(200, answer.Status);
        var reply = new T();
        reply.MergeFrom(answer.Body);
        return reply;
    }
}
