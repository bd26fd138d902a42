namespace Corvane.Engine.Physics;

/// <summary>Surface response of a collider. Values are 0..1; a body with several colliders uses its first one's.</summary>
public sealed class PhysicsMaterial
{
    public string Name { get; set; } = "";

    public float Friction { get; set; } = 0.6f;

    public float Bounciness { get; set; }
}
