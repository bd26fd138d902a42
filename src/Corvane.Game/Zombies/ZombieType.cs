/*
 * Numbers the zombie kinds without gaps from 0 for none, so a Brute at level 3 has the key 3010.
 */
namespace Corvane.Game.Zombies;

/// <summary>Zombie kinds; a zombie key is kind + level x 1000.</summary>
public enum ZombieType
{
    None = 0,
    WalkerMale = 1,
    WalkerFemale = 2,
    RunnerMale = 3,
    RunnerFemale = 4,
    EliteMale = 5,
    EliteFemale = 6,
    Spitter = 7,
    Hazmat = 8,
    HazmatBurn = 9,
    Brute = 10,
    Crawler = 11,
    Jumper = 12,
    EliteSpitter = 13,
    BruteShield = 14,
    BruteStaff = 15,
    Bat = 16,
    RaidBoss = 17,
    Hunter = 18,
    EliteJumper = 19,
    FrostBat = 20,
    Ripper = 21,
    RipperBoss = 22,
    ChiefBoss = 23,
    Police = 24,
    /// <summary>
    /// One past the highest kind, so it must rise with each kind added.
    /// </summary>
    COUNT = 25,
}
