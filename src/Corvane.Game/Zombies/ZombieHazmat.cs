namespace Corvane.Game.Zombies;

/// <summary>The hazmat zombie: burns, and explodes with its oxygen tank.</summary>
public class ZombieHazmat : Zombie
{
    public void OnBurn() => Pending.Work();

    public void OnExplosive() => Pending.Work();
}
