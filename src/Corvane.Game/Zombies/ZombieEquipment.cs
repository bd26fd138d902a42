using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Zombies;

/// <summary>Equipment a zombie carries (a shield, a helmet) with its own HP.</summary>
public class ZombieEquipment : Behaviour
{
    public void Init() => Pending.Work();

    /// <summary>The carrier was knocked back: the equipment breaks and drops until it is set up again.</summary>
    public void Broken() => Pending.Work();

    /// <summary>The carrier died: the equipment drops.</summary>
    public void OwnerDead() => Pending.Work();

    public void Behit(double damage, float critChance, float critDmg, GUN_TYPE gunType) => Pending.Work();
}
