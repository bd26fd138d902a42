using Corvane.Game.Hub;

namespace Corvane.Game.Online;

/// <summary>One consumable slot of the player's game-server profile: grenades in slots 0 to 2, melee from slot 3.</summary>
public sealed class ProfileConsumable
{
    public int Slot;
    public RESOURCE_TYPE Type;
    public long Number;
}
