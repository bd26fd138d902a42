using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The facade over the hero's animators.</summary>
public sealed class HeroAnimController : Behaviour
{
    public void SetAnimHunterAttacked(bool isAttacked, int numberRelease) => Pending.Work();
}
