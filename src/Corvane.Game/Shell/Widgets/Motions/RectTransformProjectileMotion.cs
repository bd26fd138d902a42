using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>Throws an element along a ballistic arc while spinning it; the owner starts and stops the throw.</summary>
public sealed class RectTransformProjectileMotion : Behaviour
{
    const float HalfGravity = 4.9f; // of 9.8 m/s², times the mass

    public RectTransform? rectTransform;
    public bool IsUnscaledTime;
    public float mass = 1;
    public float scaleX = 100,
        scaleY = 100; // physics units to interface units
    public float v0 = 10;
    public float angle = 30; // degrees
    public float rotationSpeed = 360; // degrees per second
    public bool isSimulate;

    [NotCopied]
    float t;

    [NotCopied]
    Vector2 startPos;

    [NotCopied]
    float curRot;

    protected override void Update()
    {
        var rt = rectTransform ?? GetComponent<RectTransform>();
        if (rt is null)
            return;
        if (!isSimulate)
        {
            t = 0;
            startPos = rt.AnchoredPosition;
            return;
        }
        float dt = IsUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float a = angle * 0.017453292f;
        // This frame's place uses the time before its step, so the first frame shows the start point.
        rt.AnchoredPosition = new Vector2(
            startPos.X + v0 * t * MathF.Cos(a) * scaleX,
            startPos.Y + scaleY * (v0 * t * MathF.Sin(a) - HalfGravity * mass * t * t)
        );
        t += dt;
        curRot += rotationSpeed * dt;
        rt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, curRot * 0.017453292f);
    }
}
