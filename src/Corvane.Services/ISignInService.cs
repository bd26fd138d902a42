namespace Corvane.Services;

/// <summary>Signs the player in, anonymously or with the platform's game service, and hands out the session token.</summary>
public interface ISignInService
{
    /// <summary>The signed-in account, or null before sign-in.</summary>
    SignInAccount? Account { get; }

    Task<SignInAccount?> SignInAnonymouslyAsync();

    Task<SignInAccount?> SignInWithGameServiceAsync();

    void SignOut();
}
