using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>Runs the gun perk effects of a battle.</summary>
public sealed class GunEffectSystem
{
    public static GunEffectSystem? Instance { get; set; }

    /// <summary>Takes a zombie off the dead list so that perks can trigger on it again.</summary>
    public void ZombieRevive(Zombie zombie) => Pending.Work();
}
