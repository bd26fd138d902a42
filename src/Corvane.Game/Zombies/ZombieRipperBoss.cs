namespace Corvane.Game.Zombies;

/// <summary>The ripper boss.</summary>
public class ZombieRipperBoss : Zombie
{
    static ZombieRipperBoss? instance;

    public static ZombieRipperBoss? Instance => instance ? instance : null;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    /// <summary>The boss's phase: 0 the first, 1 the second.</summary>
    public int CurPhase;

    /// <summary>True while the ripper boss kneels and its end delay has run out; false without one.</summary>
    public static bool IsKneeDownStatic
    {
        get
        {
            Pending.Work();
            return false;
        }
    }
}
