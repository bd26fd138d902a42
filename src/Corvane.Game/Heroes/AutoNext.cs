using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>A marker component of the hero's template; it has no behaviour of its own.</summary>
public class AutoNext : Behaviour { }
