using System.Numerics;

namespace Corvane.Framework.Tweens;

/// <summary>What a transform tween moves: a position, a rotation and a scale.</summary>
public interface ITransform
{
    Vector3 GetPosition();

    void SetPosition(Vector3 position);

    Quaternion GetRotation();

    void SetRotation(Quaternion rotation);

    Vector3 GetScale();

    void SetScale(Vector3 scale);
}
