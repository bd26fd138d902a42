namespace Corvane.Services;

/// <summary>Signs the player in, anonymously or with the platform's game service, and hands out the session token.</summary>
public interface ISignInService
{
    /// <summary>The signed-in account, or null before sign-in.</summary>
    SignInAccount? Account { get; }

    Task<SignInAccount?> SignInAnonymouslyAsync();

    /// <summary>
    /// Signs in to the platform's games service; null when refused or not offered here. A silent sign-in asks the
    /// player nothing and succeeds only for a player who signed in on this install before.
    /// </summary>
    Task<SignInAccount?> SignInWithGameServiceAsync(bool silent);

    /// <summary>A fresh identity token of the signed-in account; null when there is none.</summary>
    Task<string?> GetTokenAsync(bool forceRefresh);

    /// <summary>Links another credential (provider and its token) to the signed-in account; false when refused.</summary>
    Task<bool> LinkCredentialAsync(string provider, string token);

    /// <summary>Reports progress (percent) of a games-platform achievement; false when not signed in or not offered.</summary>
    Task<bool> ReportAchievementAsync(string achievementId, double percent);

    void SignOut();
}
