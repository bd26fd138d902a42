/*
 * Captures a transform's placement in a struct and writes it back onto the same or another
 * transform. The nested Data does the work both ways, while the behaviour holds one Data, forwards
 * to it and can fill it from RefTransform. Position and rotation follow the space argument, but
 * scale is local in both spaces. Nothing records whether a copy was made, so pasting a default
 * Data sets the scale to zero.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Utils;

/// <summary>A stored position, rotation and scale that can be pasted onto a transform in world or local space.</summary>
public sealed class TransformHelper : Behaviour
{
    /// <summary>A placement: Euler angles in degrees, each 0..360.</summary>
    public struct Data
    {
        public Vector3 Position;
        public Vector3 Rotation;
        public Vector3 Scale;

        public void CopyDataFrom(Transform? transform, Space space)
        {
            if (transform is null || !transform)
                return;
            Quaternion rotation;
            switch (space)
            {
                case Space.Self:
                    Position = transform.LocalPosition;
                    rotation = transform.LocalRotation;
                    break;
                case Space.World:
                    Position = transform.Position;
                    rotation = transform.Rotation;
                    break;
                default:
                    // Leaves before a field is written, so an unknown space cannot leave a mix of
                    // old and new values.
                    return;
            }
            Rotation = EulerAngles.FromQuaternion(rotation);
            Scale = transform.LocalScale;
        }

        public readonly void PasteDataTo(Transform? transform, Space space)
        {
            if (transform is null || !transform)
                return;
            switch (space)
            {
                case Space.Self:
                    transform.LocalPosition = Position;
                    transform.LocalRotation = EulerAngles.ToQuaternion(Rotation);
                    break;
                case Space.World:
                    transform.SetPositionAndRotation(Position, EulerAngles.ToQuaternion(Rotation));
                    break;
                default:
                    return;
            }
            // Stays local after a world paste too: a stored scale of 1 under a parent scaled by 2
            // still shows at 2.
            transform.LocalScale = Scale;
        }
    }

    public Data InnerData;
    public Transform? RefTransform;
    public Space SpaceRefTransform;

    public void CopyDataFrom(Transform? transform, Space space) => InnerData.CopyDataFrom(transform, space);

    public void PasteDataTo(Transform? transform, Space space) => InnerData.PasteDataTo(transform, space);

    public void GetDataFromRefTransform()
    {
        if (RefTransform)
            CopyDataFrom(RefTransform, SpaceRefTransform);
    }
}
