namespace Corvane.Game.Online;

/// <summary>The sign-in status of the cloud authentication system.</summary>
public enum AuthStatus
{
    None = 0,
    LoggingIn = 1,
    Failed = 2,
    LoggedIn = 3,
}
