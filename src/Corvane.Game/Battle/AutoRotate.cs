using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A decorative object's constant spin about its own axes.</summary>
public sealed class AutoRotate : Behaviour
{
    /// <summary>Degrees a second about the object's own x, y and z axes.</summary>
    public Vector3 rot;

    public bool isUnScaleTime;

    protected override void Update()
    {
        float dt = isUnScaleTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var turn = rot * (dt * MathF.PI / 180);
        if (turn == Vector3.Zero)
            return;
        var t = SceneObject.Transform;
        t.LocalRotation = Quaternion.Normalize(
            t.LocalRotation * Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z)
        );
    }
}
