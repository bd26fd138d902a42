using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>The zombie tools of a battle scene, read by zombies.</summary>
public sealed class ZombieTools : Behaviour { }
