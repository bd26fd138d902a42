using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Marks the weak point that the tutorial points at; it does nothing by itself.</summary>
public sealed class ZombieWeakPointTutorial : Behaviour { }
