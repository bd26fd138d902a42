using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Weapons;

/// <summary>The hero's grenades: holding one and throwing it.</summary>
public class GrenadeItemController : Behaviour
{
    /// <summary>Set by a tutorial step: the next grenade's blast fells every living zombie of the wave.</summary>
    public static bool IsTutorialGrenade;

    /// <summary>The grenade kind in use.</summary>
    public RESOURCE_TYPE typeGrenadeUse;

    /// <summary>True when a grenade may be taken now.</summary>
    public bool CheckCondition()
    {
        Pending.Work();
        return false;
    }

    /// <summary>Starts holding a grenade.</summary>
    public void CheckConditionGrenade() => Pending.Work();

    /// <summary>Throws the held grenade.</summary>
    public void CheckConditionThrowGrenade() => Pending.Work();
}
