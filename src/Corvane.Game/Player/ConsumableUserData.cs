using Corvane.Game.Hub;

namespace Corvane.Game.Player;

/// <summary>The consumables the player has chosen, saved as JSON by field name.</summary>
public sealed class ConsumableUserData
{
    /// <summary>The consumables put into the slots of each kind, in slot order.</summary>
    public Dictionary<CONSUMABLE_TYPE, List<RESOURCE_TYPE>> SelectedUserData = [];

    /// <summary>The melee weapon in use.</summary>
    public RESOURCE_TYPE CurMeleeUse = RESOURCE_TYPE.MACHETE;

    /// <summary>The grenade in use.</summary>
    public RESOURCE_TYPE CurGrenaUse = RESOURCE_TYPE.GRENADE;
}
