namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class ProfileDronesData
{
    public bool Awaken;
    public int DroneID;
    public int Evol;
    public int Slot;
}
