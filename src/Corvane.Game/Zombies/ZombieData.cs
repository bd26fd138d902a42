using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Marks a zombie model's object; it carries no data and does nothing by itself.</summary>
public sealed class ZombieData : Behaviour { }
