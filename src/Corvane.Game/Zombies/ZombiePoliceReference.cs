namespace Corvane.Game.Zombies;

/// <summary>The police zombie's relay: its taser clip's event reaches the zombie through it.</summary>
public class ZombiePoliceReference : ZombieReference
{
    public ZombiePolice? ZombiePolice;

    public void AttackTaserDone() => ZombiePolice?.AttackTaserDone();
}
