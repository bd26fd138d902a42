/*
 * Forwards every ITransform call straight to the wrapped engine transform's local properties and
 * keeps no copy of them, so a tween reads the live placement and writes local, not world, values.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens;

/// <summary>The local placement of an engine transform.</summary>
public sealed class EngineTransform(Transform transform) : ITransform
{
    readonly Transform transform = transform;

    public Vector3 GetPosition() => transform.LocalPosition;

    public void SetPosition(Vector3 position) => transform.LocalPosition = position;

    public Quaternion GetRotation() => transform.LocalRotation;

    public void SetRotation(Quaternion rotation) => transform.LocalRotation = rotation;

    public Vector3 GetScale() => transform.LocalScale;

    public void SetScale(Vector3 scale) => transform.LocalScale = scale;
}
