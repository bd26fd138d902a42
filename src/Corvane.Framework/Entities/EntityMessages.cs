namespace Corvane.Framework.Entities;

/// <summary>An entity was enabled or disabled.</summary>
public readonly record struct EntityChanged(IEntity entity);

/// <summary>The entities announced during one frame, handed to every component system at once.</summary>
public readonly record struct EntitiesToSystem(IEntity[] entities);
