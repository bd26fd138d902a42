namespace Corvane.Game.Zombies;

/// <summary>A jumper that raises a shield over the zombies near it.</summary>
public class ZombieEliteJumper : ZombieJumper
{
    /// <summary>Fraction of damage the shield takes away.</summary>
    public float DamageReduce;

    public bool CheckShieldAffected(Zombie zombie)
    {
        Pending.Work();
        return false;
    }
}
