using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The hero's locomotion animation.</summary>
public sealed class HeroAutoChangeAnimMove : Behaviour
{
    /// <summary>Seconds the locomotion stays locked after the hero is placed.</summary>
    public static float TimeLockByStart;
}
