using Corvane.Framework.Brain;
using Corvane.Game.Heroes;

namespace Corvane.Game.Zombies.Brain;

/// <summary>What a zombie brain works on: one zombie, the hero, and the seconds spent in the current action.</summary>
public sealed class ZombieAiContext : IAIContext
{
    public Zombie? Zombie;
    public Hero? Hero;
    public float Timer;
}
