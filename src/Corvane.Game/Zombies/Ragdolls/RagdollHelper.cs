/*
 * Switches ragdoll parts between simulated and inert, where a part is a collider and the Rigidbody
 * on its object, held at the same index in the arrays. enabledArray records which parts are on,
 * and SetEnabled and SetEnabledAll skip a part already in the wanted state. Pausing is a separate
 * layer: pauseCount nests Pause and Resume, and only the first Pause and the last Resume act on
 * the enabled parts, through SetPaused.
 */
using System.Numerics;
using Corvane.Engine.Physics;

namespace Corvane.Game.Zombies.Ragdolls;

/// <summary>Enables, disables and pauses a set of colliders with their physics bodies, part by part.</summary>
public sealed class RagdollHelper
{
    public readonly Rigidbody?[] bodies;
    public readonly Collider?[] colliders;
    public readonly int numParts;
    public readonly bool[] enabledArray;
    public readonly Vector3[] velocities;
    public readonly Vector3[] angularVelocities;
    public int pauseCount;

    public RagdollHelper(Collider?[] colliders)
    {
        this.colliders = colliders;
        numParts = colliders.Length;
        bodies = new Rigidbody?[numParts];
        for (int i = 0; i < numParts; i++)
            bodies[i] = colliders[i]?.SceneObject.GetComponent<Rigidbody>();
        enabledArray = new bool[numParts];
        // Parts count as on from the start without a change to their bodies, so a first
        // SetEnabled(i, true) does nothing.
        Array.Fill(enabledArray, true);
        velocities = new Vector3[numParts];
        angularVelocities = new Vector3[numParts];
    }

    public void SetEnabled(int index, bool value)
    {
        if (index < 0 || index >= numParts || bodies[index] is not { } body || enabledArray[index] == value)
            return;
        enabledArray[index] = value;
        SetEnabled(body, value);
        EnableCollider(colliders[index], value);
        // Enabling has just made the body non-kinematic, so it would move during the pause;
        // freezing it also saves velocities for the last Resume.
        if (value && IsPaused())
            SetPaused(index, true);
    }

    public static void SetEnabled(Rigidbody body, bool value)
    {
        body.IsKinematic = !value;
        body.DetectCollisions = value;
    }

    public static void EnableCollider(Collider? collider, bool enable)
    {
        if (collider)
            collider!.Enabled = enable;
    }

    public void SetEnabledAll(bool value)
    {
        for (int i = 0; i < numParts; i++)
        {
            if (bodies[i] is not { } body)
            {
                // A part without a body is recorded as off even when value is true.
                enabledArray[i] = false;
                continue;
            }
            if (enabledArray[i] == value)
                continue;
            enabledArray[i] = value;
            EnableCollider(colliders[i], value);
            SetEnabled(body, value);
            if (value && IsPaused())
                SetPaused(i, true);
        }
    }

    /// <summary>
    /// Leaves enabledArray alone, so a later SetEnabled with the recorded value returns early and
    /// doesn't touch this collider.
    /// </summary>
    public void SetEnabledCollider(int index, bool value)
    {
        if (index >= 0 && index < numParts)
            EnableCollider(colliders[index], value);
    }

    public Rigidbody? GetBody(int index) => index >= 0 && index < numParts ? bodies[index] : null;

    public void SetVisible(int index, bool value)
    {
        if (GetBody(index) is { } body)
            body.SceneObject.SetActive(value);
    }

    public void SetPaused(int index, bool value)
    {
        if (GetBody(index) is not { } body)
            return;
        if (value)
        {
            // Saved before the body is stopped, for the resume to give back.
            velocities[index] = body.Velocity;
            angularVelocities[index] = body.AngularVelocity;
            body.IsKinematic = true;
            body.Sleep();
        }
        else
        {
            body.IsKinematic = false;
            body.Velocity = velocities[index];
            body.AngularVelocity = angularVelocities[index];
            body.WakeUp();
        }
    }

    public bool IsPaused() => pauseCount > 0;

    public void Pause()
    {
        if (pauseCount++ > 0)
            return;
        for (int i = 0; i < numParts; i++)
            if (enabledArray[i])
                SetPaused(i, true);
    }

    public void Resume()
    {
        // An unmatched Resume returns before the decrement, so the count doesn't drop below 0.
        // After two Pause calls the first Resume only brings it from 2 to 1.
        if (pauseCount == 0 || --pauseCount > 0)
            return;
        for (int i = 0; i < numParts; i++)
            if (enabledArray[i])
                SetPaused(i, false);
    }
}
