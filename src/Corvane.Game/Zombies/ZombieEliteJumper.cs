using System.Numerics;
using Corvane.Game.Battle;

namespace Corvane.Game.Zombies;

/// <summary>
/// The elite jumper: while it dances it raises a bubble in which every zombie takes less damage, and only then is
/// its glowing weak point open to fire.
/// </summary>
public class ZombieEliteJumper : ZombieJumper
{
    public BubbleShield? BubbleShield;

    /// <summary>Radius of the shield's effect, and the bubble's scale (metres).</summary>
    public float RangeShield = 3;

    public bool IsShieldOn;

    /// <summary>Fraction of the damage its shield takes off.</summary>
    public float DamageReduce = 0.4f;

    public override void Init(
        int id,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        ZombieConfigs? zombieConfigs,
        ZombieSpawnPos? zombieSpawnPos,
        int customInput1,
        int customInput2,
        string? customInput3,
        string? customInput4,
        string? customInput5,
        string? customInput6
    )
    {
        base.Init(
            id,
            zombieSuperType,
            zombieType,
            zombieConfigs,
            zombieSpawnPos,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6
        );
        if (WeakPoint)
            WeakPoint!.SceneObject.SetActive(false);
    }

    public void SetShieldOnOff(bool on)
    {
        IsShieldOn = on;
        var facade = GameStateGraphScript.Instance;
        if (on)
        {
            if (BubbleShield)
                BubbleShield!.Transform.LocalScale = new Vector3(RangeShield);
            facade?.AddZombieEliteJumperRegisteredShield(this);
        }
        else
            facade?.RemoveZombieEliteJumperRegisteredShield(this);
        if (WeakPoint)
            WeakPoint!.SceneObject.SetActive(on);
        if (BubbleShield)
        {
            BubbleShield!.SceneObject.SetActive(true);
            BubbleShield.SetShieldOnOff(on);
        }
    }

    public bool CheckShieldAffected(Zombie zombie)
    {
        var centre = BubbleShield ? BubbleShield!.Transform.Position : Transform.Position;
        return Vector3.Distance(centre, zombie.Transform.Position) <= RangeShield;
    }

    public override void BeginDead()
    {
        if (IsShieldOn)
            SetShieldOnOff(false);
        base.BeginDead();
    }
}
