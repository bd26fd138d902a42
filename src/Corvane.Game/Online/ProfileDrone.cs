namespace Corvane.Game.Online;

/// <summary>One drone slot of the player's game-server profile; drone id 0 is an empty slot.</summary>
public sealed class ProfileDrone
{
    public int Slot;
    public int DroneID;
    public int Evol;
    public bool Awaken;

    /// <summary>Equal by slot, drone and evolution; whether it is awakened is not compared.</summary>
    public static bool operator ==(ProfileDrone? a, ProfileDrone? b) =>
        ReferenceEquals(a, b)
        || (a is not null && b is not null && a.Slot == b.Slot && a.DroneID == b.DroneID && a.Evol == b.Evol);

    public static bool operator !=(ProfileDrone? a, ProfileDrone? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
