using Corvane.Game.Zombies;
using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Game.Heroes;

/// <summary>The player's hero in battle.</summary>
public class Hero : Behaviour
{
    /// <summary>The hub of this hero's battle components; may be null.</summary>
    public HeroInGameInputRef? HeroInGameInputRef;

    /// <summary>The spawn point, written by the spawner.</summary>
    public Vector3 PosSpawn;

    /// <summary>True until the battle-start animation has ended.</summary>
    public bool IsStarting = true;

    /// <summary>The hero step the hero walks to.</summary>
    public int IndexStepMoveTo;

    /// <summary>The drones created for this hero.</summary>
    public readonly List<Drone> ListDrone = [];

    public NavAgent? NavMeshAgent;

    public HeroAnimController? HeroAnimController;

    /// <summary>The zombie that hit the hero last.</summary>
    public Zombie? ZombieLastHit;

    /// <summary>Raised with <see cref="IndexStepMoveTo"/> when the hero reaches its step.</summary>
    public event Action<int>? TargetReached;

    public void Init(string heroName, bool isInitDrone) => Pending.Work();

    public virtual bool IsDead()
    {
        Pending.Work();
        return false;
    }

    /// <summary>Sends the hero walking to a point.</summary>
    public void SetDestination(Vector3 destination) => Pending.Work();

    protected void OnTargetReached() => TargetReached?.Invoke(IndexStepMoveTo);
}
