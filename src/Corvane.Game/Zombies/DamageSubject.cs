namespace Corvane.Game.Zombies;

/// <summary>The source of a zombie's damage; it decides reactions and cuts.</summary>
public enum DamageSubject
{
    Zombie = 0,
    Hero = 1,
    Grenade = 2,
    Melee = 3,
    Perk = 4,
    ZombieHazmat = 5,
    ChemistryBarrel = 6,
    SkinPerk = 7,
    Human = 8,
    IgnoreZombieBehitAnim = 9,
    PerkIgnoreZombieBehitAnim = 10,
    GrenadeFire = 11,
}
