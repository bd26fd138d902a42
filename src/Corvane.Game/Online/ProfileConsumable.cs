using Corvane.Game.Hub;

namespace Corvane.Game.Online;

/// <summary>One consumable slot of the player's game-server profile: grenades in slots 0 to 2, melee from slot 3.</summary>
public sealed class ProfileConsumable
{
    public int Slot;
    public RESOURCE_TYPE Type;
    public long Number;

    public static bool operator ==(ProfileConsumable? a, ProfileConsumable? b) =>
        ReferenceEquals(a, b)
        || (a is not null && b is not null && a.Slot == b.Slot && a.Type == b.Type && a.Number == b.Number);

    public static bool operator !=(ProfileConsumable? a, ProfileConsumable? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
