using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>A destructible scene object.</summary>
public class DynamicObject : Behaviour
{
    public void SetHP(int hp) => Pending.Work();

    /// <summary>A zombie's attack lands on the object.</summary>
    public virtual void Behit(Zombies.Zombie zombie, double attack) => Pending.Work();
}
