/*
 * Carries a scene object behind IObject; two wrappers match when they hold the same reference, or
 * when both hold null.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Views;

/// <summary>Wraps one scene object.</summary>
public sealed class ViewObject(SceneObject? sceneObject) : IObject
{
    public SceneObject? Object { get; set; } = sceneObject;

    public SceneObject? GetObject() => Object;

    public bool CompareViewObject(IObject? other) => other is ViewObject view && ReferenceEquals(view.Object, Object);
}
