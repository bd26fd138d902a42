using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>A component of the hero folder with no fields; its first-frame and per-frame hooks do nothing.</summary>
public class AutoNext : Behaviour { }
