using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Actors;

/// <summary>The base of every humanoid actor of a battle.</summary>
public abstract class Human : Behaviour
{
    /// <summary>Voice of the actor's hurt and moan sounds.</summary>
    public Gender GenderRef = Gender.Male;
}
