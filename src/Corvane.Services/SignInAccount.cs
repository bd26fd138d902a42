namespace Corvane.Services;

/// <summary>
/// A signed-in account: the stable player id, the game-service id and display name when signed in there, and the
/// token for requests.
/// </summary>
public sealed record SignInAccount(
    string PlayerId,
    string? GameServiceId,
    string Token,
    string? GameServiceName = null
);
