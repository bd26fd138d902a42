using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Pools;

/// <summary>One pooled instance and its pool-aware component, if it has one.</summary>
public readonly record struct PoolData(SceneObject sceneObject, IPoolable? poolable);
