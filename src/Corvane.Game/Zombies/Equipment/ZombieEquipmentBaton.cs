namespace Corvane.Game.Zombies.Equipment;

/// <summary>A baton: it takes no damage, and is flung away from the body when its owner dies.</summary>
public class ZombieEquipmentBaton : ZombieEquipment
{
    /// <summary>Impulse per metre between the piece and the owner's lower body.</summary>
    public const float Fling = 20;

    public override void OwnerDead()
    {
        base.OwnerDead();
        Drop((Transform.Position - OwnerBodyDown()) * Fling, OwnerPosition());
    }
}
