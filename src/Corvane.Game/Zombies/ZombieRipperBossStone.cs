using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>A stone of the ripper boss's arena, linked to a breakable prop that stands for it.</summary>
public class ZombieRipperBossStone : Behaviour
{
    /// <summary>The linked prop broke.</summary>
    public virtual void OnDead() => Pending.Work();
}
