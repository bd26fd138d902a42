namespace Corvane.Game.Zombies;

/// <summary>The brute: a heavy zombie with its own death clips.</summary>
public class ZombieBrute : Zombie
{
    /// <summary>The start of death with the death clip the state chose.</summary>
    public virtual void BeginDead(int deadAnim)
    {
        Pending.Work();
        BeginDead();
    }

    /// <summary>Its shield broke: it fights on without it.</summary>
    public virtual void BrokenShield() => Pending.Work();
}
