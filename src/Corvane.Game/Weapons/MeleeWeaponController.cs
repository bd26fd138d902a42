using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Weapons;

/// <summary>The hero's melee weapons and their swings.</summary>
public class MeleeWeaponController : Behaviour
{
    /// <summary>Speed factor of the current swing.</summary>
    public float SpeedMelee = 1;

    /// <summary>The melee weapon in use.</summary>
    public RESOURCE_TYPE CurMeleeUse;

    /// <summary>Shows a melee weapon in the hand for the victory pose.</summary>
    public void ForceShowItem(RESOURCE_TYPE kind) => Pending.Work();

    public void ResetForceShowItem() => Pending.Work();

    /// <summary>Starts a swing when one may start now; false otherwise.</summary>
    public bool CheckConditionMeleeAttack()
    {
        Pending.Work();
        return false;
    }
}
