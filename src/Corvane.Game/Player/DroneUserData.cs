namespace Corvane.Game.Player;

/// <summary>The drones the player owns. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class DroneUserData
{
    /// <summary>Evolution by drone id; the live resource store holds the working copy between saves.</summary>
    public Dictionary<int, int> DicDroneEvolution = [];

    /// <summary>Adds the drone to the owned drones.</summary>
    public void AddDrone(int id) => Pending.Work();
}
