using R3;

namespace Corvane.Framework.Systems.Social;

/// <summary>A sign-in provider, registered with <see cref="SocialSystem.AddServiceProvider"/> under its name.</summary>
public interface ISocialServiceProvider
{
    /// <summary>Delivers one result.</summary>
    Observable<LoginResult> Login();

    void Logout();

    bool IsLoggedIn { get; }
}
