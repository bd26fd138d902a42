namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class ProfileConsumablesData
{
    public int Number;
    public int Slot;
    public int Type;
}
