namespace Corvane.Game.Online;

/// <summary>One drone slot of the player's game-server profile; drone id 0 is an empty slot.</summary>
public sealed class ProfileDrone
{
    public int Slot;
    public int DroneID;
    public int Evol;
    public bool Awaken;
}
