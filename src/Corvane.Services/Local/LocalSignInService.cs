using Newtonsoft.Json;

namespace Corvane.Services.Local;

/// <summary>
/// Sign-in on this machine: one anonymous account per data folder, kept in "sign-in.json", with a fresh token on
/// each request. With a cloud folder it also offers the machine's local games service: an interactive sign-in signs
/// in the machine's player (the same on every data folder) and the data folder remembers it, so that later starts
/// sign in silently. Without one the games service is not offered, and every credential link is refused.
/// </summary>
/// <param name="personName">
/// The login of the person at the computer, or null when there is none to show; the system's by default.
/// </param>
public sealed class LocalSignInService(
    string dataFolder,
    Func<Guid> newId,
    string? cloudFolder = null,
    Func<string?>? personName = null
) : ISignInService
{
    public const string FileName = "sign-in.json";

    /// <summary>The start of the name the machine's player shows when no person's login names it.</summary>
    public const string FallbackPlayerName = "Player";

    readonly string path = Path.Combine(dataFolder, FileName);
    readonly LocalCloudStore? cloud = cloudFolder is null ? null : new LocalCloudStore(cloudFolder);

    public SignInAccount? Account { get; private set; }

    public Task<SignInAccount?> SignInAnonymouslyAsync()
    {
        var stored = Read();
        string id = stored.id is { Length: > 0 } known ? known : NewStoredId(stored);
        // A games-service sign-in made meanwhile stays: it is the same player.
        Account = new SignInAccount(id, Account?.GameServiceId, Token(), Account?.GameServiceName);
        return Task.FromResult<SignInAccount?>(Account);
    }

    public Task<SignInAccount?> SignInWithGameServiceAsync(bool silent)
    {
        if (cloud is null)
            return Task.FromResult<SignInAccount?>(null);
        var stored = Read();
        LocalGamesPlayer? player;
        if (silent)
        {
            // Only a player this install signed in before, and only while the machine still knows that player.
            player = cloud.KnownPlayer();
            if (player is null || stored.games != player.id)
                return Task.FromResult<SignInAccount?>(null);
            player = new LocalGamesPlayer { id = player.id, name = PlayerName(player.id) };
        }
        else
        {
            player = cloud.LocalPlayer(newId, PlayerName);
            if (player is null)
                return Task.FromResult<SignInAccount?>(null);
            if (stored.games != player.id)
            {
                stored.games = player.id;
                Write(stored);
            }
        }
        string id = Account?.PlayerId ?? (stored.id is { Length: > 0 } known ? known : NewStoredId(stored));
        Account = new SignInAccount(id, player.id, Token(), player.name);
        return Task.FromResult<SignInAccount?>(Account);
    }

    public Task<string?> GetTokenAsync(bool forceRefresh)
    {
        if (Account is null)
            return Task.FromResult<string?>(null);
        if (forceRefresh)
            Account = Account with { Token = Token() };
        return Task.FromResult<string?>(Account.Token);
    }

    public Task<bool> LinkCredentialAsync(string provider, string token) => Task.FromResult(false);

    /// <summary>The local games service keeps no achievements: a report is accepted only while signed in there.</summary>
    public Task<bool> ReportAchievementAsync(string achievementId, double percent) =>
        Task.FromResult(cloud is not null && Account?.GameServiceId is { Length: > 0 });

    public void SignOut() => Account = null;

    string Token() => "local-" + newId().ToString("N");

    string PlayerName(string gamesId) => PlayerName((personName ?? SystemPersonName)(), gamesId);

    /// <summary>
    /// The name a games-service player shows: the person's login, else "Player" and four digits of the account, as a
    /// games service names an account whose owner gave no name. The digits stay with the account.
    /// </summary>
    public static string PlayerName(string? personName, string gamesId)
    {
        if (!string.IsNullOrWhiteSpace(personName))
            return personName.Trim();
        uint digits = 0;
        foreach (char c in gamesId)
            digits = unchecked(digits * 31 + c);
        return FallbackPlayerName
            + " "
            + (digits % 10000).ToString("D4", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The login of the person at this computer. A game run by the superuser has none to show: that login
    /// ("root") names the system's own account, not a player.
    /// </summary>
    static string? SystemPersonName() =>
        !OperatingSystem.IsWindows() && Environment.IsPrivilegedProcess ? null
        : Environment.UserName is { Length: > 0 } login ? login
        : null;

    Stored Read()
    {
        try
        {
            return File.Exists(path) ? JsonConvert.DeserializeObject<Stored>(File.ReadAllText(path)) ?? new() : new();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return new Stored();
        }
    }

    string NewStoredId(Stored stored)
    {
        stored.id = newId().ToString("N");
        Write(stored);
        return stored.id;
    }

    void Write(Stored stored)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, JsonConvert.SerializeObject(stored));
        }
        catch (IOException) { }
    }

    sealed class Stored
    {
        public string? id;

        /// <summary>The machine's games-service player this install signed in with; null before any.</summary>
        public string? games;
    }
}
