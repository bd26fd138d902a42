/*
 * Play records the current and wanted forward and enables the behaviour; Update then blends
 * between them and disables it when the time is up.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Jumpers;

/// <summary>Turns the jumper's root to face a point over a set time, blending the forward direction linearly.</summary>
public class JumperRotateToTarget : Behaviour
{
    public float timeRotate;
    public Vector3 cacheForward;
    public Vector3 desForward;
    public float counter;

    public void Play(Vector3 target, float seconds)
    {
        cacheForward = Transform.Forward;
        var flat = target - Transform.Position;
        flat.Y = 0;
        // With the target straight above or below, the zero vector makes the blend only shrink the
        // starting forward, so the heading holds.
        desForward = flat.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(flat);
        Enabled = true;
        timeRotate = seconds;
        counter = 0;
    }

    protected override void Update()
    {
        counter += Time.DeltaTime;
        if (counter >= timeRotate)
        {
            counter = timeRotate;
            Enabled = false;
        }
        float k = timeRotate > 0 ? Math.Clamp(counter / timeRotate, 0, 1) : 1;
        var forward = Vector3.Lerp(cacheForward, desForward, k);
        // Opposite forwards cancel out halfway, and a zero vector cannot be normalized, so that
        // frame keeps its heading.
        if (forward.LengthSquared() > 1e-8f)
            Transform.Forward = Vector3.Normalize(forward);
    }
}
