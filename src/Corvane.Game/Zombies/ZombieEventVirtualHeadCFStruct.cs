using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>The head objects of one event.</summary>
public readonly record struct ZombieEventVirtualHeadCFStruct(int IDEvent, SceneObject[]? ListSceneObjects);
