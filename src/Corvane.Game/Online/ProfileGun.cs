/*
 * Compares guns by value through == and !=, while Equals and the hash code go by identity, so
 * collections using the default comparer treat two equal-valued guns as different entries.
 */
namespace Corvane.Game.Online;

/// <summary>A gun of the player's game-server profile; equal by slot, name and level.</summary>
public sealed class ProfileGun
{
    public int Slot;
    public string GunName = "";
    public int PrintedAtRegion;
    public List<int> AttachmentId = [];
    public int Level;

    /// <summary>
    /// Differences in PrintedAtRegion or AttachmentId do not count.
    /// </summary>
    public static bool operator ==(ProfileGun? a, ProfileGun? b) =>
        ReferenceEquals(a, b)
        || (a is not null && b is not null && a.Slot == b.Slot && a.GunName == b.GunName && a.Level == b.Level);

    public static bool operator !=(ProfileGun? a, ProfileGun? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
