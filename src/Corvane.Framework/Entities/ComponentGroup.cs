using Corvane.Engine.Scenes;

namespace Corvane.Framework.Entities;

/// <summary>An entity with the components a system fetched for it.</summary>
public sealed class ComponentGroup
{
    public SceneObject? sceneObject;
    public Component[] components = [];
}
