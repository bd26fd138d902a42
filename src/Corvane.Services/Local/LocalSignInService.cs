using Newtonsoft.Json;

namespace Corvane.Services.Local;

/// <summary>
/// Sign-in on this machine: one anonymous account per data folder, kept in "sign-in.json", with a fresh token on
/// each request. A desktop has no games service, so that sign-in and every credential link are refused.
/// </summary>
public sealed class LocalSignInService(string dataFolder, Func<Guid> newId) : ISignInService
{
    public const string FileName = "sign-in.json";

    readonly string path = Path.Combine(dataFolder, FileName);

    public SignInAccount? Account { get; private set; }

    public Task<SignInAccount?> SignInAnonymouslyAsync()
    {
        string id = StoredId() ?? NewStoredId();
        Account = new SignInAccount(id, null, Token());
        return Task.FromResult<SignInAccount?>(Account);
    }

    public Task<SignInAccount?> SignInWithGameServiceAsync() => Task.FromResult<SignInAccount?>(null);

    public Task<string?> GetTokenAsync(bool forceRefresh)
    {
        if (Account is null)
            return Task.FromResult<string?>(null);
        if (forceRefresh)
            Account = Account with { Token = Token() };
        return Task.FromResult<string?>(Account.Token);
    }

    public Task<bool> LinkCredentialAsync(string provider, string token) => Task.FromResult(false);

    public Task<bool> ReportAchievementAsync(string achievementId, double percent) => Task.FromResult(false);

    public void SignOut() => Account = null;

    string Token() => "local-" + newId().ToString("N");

    string? StoredId()
    {
        try
        {
            return File.Exists(path) ? JsonConvert.DeserializeObject<Stored>(File.ReadAllText(path))?.id : null;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return null;
        }
    }

    string NewStoredId()
    {
        string id = newId().ToString("N");
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, JsonConvert.SerializeObject(new Stored { id = id }));
        }
        catch (IOException) { }
        return id;
    }

    sealed class Stored
    {
        public string? id;
    }
}
