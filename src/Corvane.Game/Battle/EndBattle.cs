using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>The last-kill camera: a slow moment, or a bullet flown from the hero's muzzle to the kill.</summary>
public sealed class EndBattle : Behaviour
{
    public void Play(Zombie zombie) => Pending.Work();
}
