namespace Corvane.Game.Zombies;

/// <summary>The chief boss's relay: its clips' cancel and footstep events reach the boss through it.</summary>
public class ZombieChiefBossReference : ZombieReference
{
    public ZombieChiefBoss? ZombieChiefBoss;

    public void OnAttackCancel()
    {
        if (ZombieChiefBoss)
            ZombieChiefBoss!.OnAttackCancel();
    }

    public void OnZombieStep(int foot)
    {
        if (ZombieChiefBoss)
            ZombieChiefBoss!.OnZombieStep(foot);
    }
}
