namespace Corvane.Game.Zombies;

/// <summary>The raid boss.</summary>
public class ZombieRaidBoss : Zombie
{
    static ZombieRaidBoss? instance;

    public static ZombieRaidBoss? Instance => instance ? instance : null;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    /// <summary>Kind index of the summon it is about to make.</summary>
    public int ToBeSummonedType;

    /// <summary>Non-zero while a raid-boss tutorial step runs.</summary>
    public int RaidbossTutorialStep;
}
