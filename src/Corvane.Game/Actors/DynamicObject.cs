using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>A destructible scene object.</summary>
public class DynamicObject : Behaviour
{
    public void SetHP(int hp) => Pending.Work();
}
