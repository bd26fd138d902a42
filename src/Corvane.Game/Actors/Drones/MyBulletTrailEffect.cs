/*
 * Drives one pooled tracer from its elapsed time. Play fixes the path, the flight time and the
 * tail time, then runs Step(0) so the pose is set before the next Update. Update feeds frame time
 * to Step, which works out position, length and colour afresh from the accumulated time.
 * SpeedMultiply has to be set before Play, because lifetime is derived from it and Step reads it
 * again.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors.Drones;

/// <summary>
/// The tracer of a ray bullet: a streak that flies from the muzzle to the hit point, grows to its full length,
/// then shrinks from the tail and fades before it returns to its pool.
/// </summary>
public class MyBulletTrailEffect : DroneBullet
{
    static readonly GameRandom fallbackRandom = new(0x7A11);

    public float speed = 5;
    public float maxLength = 5;
    public Gradient colorGradient = Gradient.Between(new Vector4(1, 0.9f, 0.6f, 1), new Vector4(1, 0.6f, 0.2f, 0.6f));
    public bool tracePath;
    public float minLengthOffset = 0.2f;
    public float maxLengthOffset = 0.5f;
    public float endRadiusScale = 1;
    public float delayTime;
    public Vector3 start;
    public Vector3 direction;
    public float lifetime;
    public float endTime;
    public float time;
    public float lengthOffset;
    public bool forceStop;
    public MeshRenderer? Renderer;
    public SceneObject? MainObj;

    GameRandom Random => SceneObject.World.GetService<GameRandom>() ?? fallbackRandom;

    public override void Play(Vector3 from, Vector3 to)
    {
        start = from;
        direction = to - from;
        lengthOffset = Random.Range(minLengthOffset, maxLengthOffset);
        float distance = direction.Length();
        if (distance > float.Epsilon)
            direction /= distance;
        else
        {
            // Equal endpoints leave nothing to normalise; lifetime becomes 0, so only the tail
            // phase runs.
            direction = Vector3.Zero;
            distance = 0;
        }
        float v = speed * SpeedMultiply;
        lifetime = distance / v;
        // The tail phase lasts long enough for a full-length streak to run out: 10 m at speed 5
        // and SpeedMultiply 2 give v = 10, lifetime 1 s and, with maxLength 5 and delayTime 0,
        // endTime 0.5 s.
        endTime = MathF.Max(delayTime, maxLength / v);
        time = 0;
        var look = direction == Vector3.Zero ? Quaternion.Identity : MathsUtil.LookRotation(direction, Vector3.UnitY);
        float roll = Random.Range(-180f, 180f) * MathF.PI / 180;
        // The roll applies before look, about the streak's own Z axis, so the aim is unchanged.
        Transform.Rotation = look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
        Transform.Position = start;
        forceStop = false;
        if (Renderer)
            Renderer!.Enabled = true;
        MainObj?.SetActive(true);
        Enabled = true;
        Step(0);
    }

    /// <summary>Freezes the tracer where it is.</summary>
    public void Stop() => forceStop = true;

    protected override void Update()
    {
        if (!forceStop)
            Step(Time.DeltaTime);
    }

    void Step(float dt)
    {
        time += dt;
        if (time > lifetime + endTime)
        {
            if (Renderer)
                Renderer!.Enabled = false;
            MainObj?.SetActive(false);
            Enabled = false;
            ReturnToPool();
            return;
        }
        float t = MathF.Min(time, lifetime);
        float v = speed * SpeedMultiply;
        Transform.Position = start + direction * t * v;
        // Negative until the flight has covered lengthOffset, hence the clamp below; tracePath
        // skips both that clamp and the tail's shrinking. With offset 0.5 and maxLength 5, 3 m
        // flown gives 0.5.
        float length = (t * v - lengthOffset) / maxLength;
        if (!tracePath)
        {
            length = Math.Clamp(length, 0, 1);
            if (time > lifetime)
                length = MathF.Min(length, Math.Clamp(1 - v * (time - t) / maxLength, 0, 1));
        }
        float flight = lifetime > 0 ? Math.Clamp(t / lifetime, 0, 1) : 1;
        float thickness = 1 + (endRadiusScale - 1) * flight;
        Transform.LocalScale = new Vector3(thickness, thickness, length);
        Vector4 colour;
        if (time <= lifetime && lifetime > 0)
            colour = colorGradient.Evaluate(time / lifetime);
        else
        {
            var end = colorGradient.Evaluate(1);
            float k = endTime > 0 ? Math.Clamp((time - lifetime) / endTime, 0, 1) : 1;
            // Colour falls to black while alpha climbs to 1: halfway through the tail, an end
            // colour of (1, 0.6, 0.2, 0.6) becomes (0.5, 0.3, 0.1, 0.8).
            colour = new Vector4(end.X * (1 - k), end.Y * (1 - k), end.Z * (1 - k), end.W + (1 - end.W) * k);
        }
        Renderer?.Properties.SetColor(ShaderProperty.BaseColor, colour);
    }
}
