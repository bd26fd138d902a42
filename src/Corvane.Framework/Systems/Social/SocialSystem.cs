using Corvane.Engine.Scenes;
using Corvane.Services;
using R3;

namespace Corvane.Framework.Systems.Social;

/// <summary>
/// The registry of sign-in providers. Providers may register before the system is installed; callers sign in by
/// provider name. A name that no provider holds gives a failed result and false.
/// </summary>
public sealed class SocialSystem : ISystem
{
    static readonly Dictionary<string, ISocialServiceProvider> serviceProviders = new(StringComparer.Ordinal);

    public SocialSystem() => Instance = this;

    public static SocialSystem? Instance { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>The first registration under a name stays; later ones are ignored.</summary>
    public static void AddServiceProvider(string name, ISocialServiceProvider provider) =>
        serviceProviders.TryAdd(name, provider);

    public void Setup() => IsReady = true;

    /// <summary>Forgets the providers of an ended run, so that a restart's providers can register.</summary>
    internal static void Reset()
    {
        serviceProviders.Clear();
        Instance = null;
    }

    public Observable<LoginResult> Login(string name)
    {
        if (IsReady && serviceProviders.TryGetValue(name, out var provider))
            return provider.Login();
        return Observable.Return(new LoginResult { success = false });
    }

    /// <summary>Whether the platform's game-service account is signed in (asks the platform, not a provider).</summary>
    public bool IsLoggedIn() =>
        World.CurrentOrNull?.GetService<ISignInService>()?.Account is { GameServiceId: { Length: > 0 } };

    public bool IsLoggedIn(string name) => serviceProviders.TryGetValue(name, out var provider) && provider.IsLoggedIn;
}
