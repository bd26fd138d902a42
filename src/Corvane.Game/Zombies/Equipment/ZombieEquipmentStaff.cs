namespace Corvane.Game.Zombies.Equipment;

/// <summary>A staff: like the baton, but pushed at the owner's lower body.</summary>
public class ZombieEquipmentStaff : ZombieEquipment
{
    public override void OwnerDead()
    {
        base.OwnerDead();
        var low = OwnerBodyDown();
        Drop((Transform.Position - low) * ZombieEquipmentBaton.Fling, low);
    }
}
