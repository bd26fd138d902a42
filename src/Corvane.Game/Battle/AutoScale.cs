using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A decorative object's scale animation from its own scale towards a target, once, looping or to and fro.</summary>
public sealed class AutoScale : Behaviour
{
    public enum ScaleType
    {
        Linear = 0,
        LinearLoop = 1,
        PingPong = 2,
    }

    public Vector3 desScale = Vector3.One;
    public bool isUnScaleTime;
    public Vector3 cacheScale;
    public ScaleType scaleType;

    /// <summary>Seconds since creation.</summary>
    public float counter;

    protected override void Awake() => cacheScale = SceneObject.Transform.LocalScale;

    protected override void Update()
    {
        counter += isUnScaleTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (Progress(scaleType, counter) is not { } t)
            return;
        SceneObject.Transform.LocalScale = cacheScale + (desScale - cacheScale) * t;
    }

    /// <summary>How far towards the target the scale is after <paramref name="seconds"/>; none for an unknown type.</summary>
    public static float? Progress(ScaleType type, float seconds)
    {
        switch (type)
        {
            case ScaleType.Linear:
                return Math.Clamp(seconds, 0, 1);
            case ScaleType.LinearLoop:
                return Math.Clamp(seconds % 1, 0, 1);
            case ScaleType.PingPong:
                float f = seconds % 1;
                if (seconds % 2 > 1)
                    f = 1 - f;
                return Math.Clamp(f, 0, 1);
            default:
                return null;
        }
    }
}
