namespace Corvane.Game.Zombies.Equipment;

/// <summary>A taser: dropped straight down when spent or when its owner dies.</summary>
public class ZombieEquipmentTaser : ZombieEquipment
{
    public override void Broken() => OwnerDead();

    public override void OwnerDead()
    {
        base.OwnerDead();
        Drop(-Transform.Up, Transform.Position);
    }
}
