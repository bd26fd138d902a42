namespace Corvane.Game.Online.Rest;

/// <summary>A request of the leaderboard server, written as JSON field by field.</summary>
public sealed class UpdatePowerGunRequestData
{
    public string? UserId;
    public int GunPower;
}
