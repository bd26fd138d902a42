using Corvane.Game.Actors;

namespace Corvane.Game.Battle;

/// <summary>A breakable obstacle that zombies attack when they touch it.</summary>
public class ObjectInteraction : DynamicObject { }
