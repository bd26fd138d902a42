namespace Corvane.Game.Online.Rest;

/// <summary>A request of the leaderboard server, written as JSON field by field.</summary>
public sealed class RegisterLbRequestData
{
    public string? UserId;
    public TypeLb TypeLb;
    public string? Country;
    public bool IsPayUser;
    public int Region;
}
