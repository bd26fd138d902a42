namespace Corvane.Game.Zombies;

/// <summary>The elite jumper: a jumper that spreads a damage-reducing shield over the zombies near it.</summary>
public class ZombieEliteJumper : ZombieJumper
{
    /// <summary>Fraction of the damage its shield takes off.</summary>
    public float DamageReduce;

    public bool CheckShieldAffected(Zombie zombie)
    {
        Pending.Work();
        return false;
    }
}
