namespace Corvane.Game.Online;

/// <summary>The cloud platform's sign-in status.</summary>
public enum CloudAuthStatus
{
    None = 0,
    SignIn = 1,
    SignInError = 2,
    LoggedIn = 3,
    SignOut = 4,
}
