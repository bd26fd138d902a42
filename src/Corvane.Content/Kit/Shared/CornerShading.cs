namespace Corvane.Content.Kit.Shared;

/// <summary>
/// Baked light into vertex colours: surfaces darken towards the ground they stand on (contact shadow) and faces
/// turned down are dimmer, so that still geometry reads as solid without a per-pixel occlusion pass.
/// </summary>
public static class CornerShading
{
    /// <summary>Darkening within <paramref name="reach"/> metres above <paramref name="groundY"/>, down to <paramref name="darkest"/>.</summary>
    public static void Bake(MeshBuilder mesh, float groundY = 0, float reach = 1.4f, float darkest = 0.45f)
    {
        mesh.ShadeBy(
            (p, n) =>
            {
                float t = Math.Clamp((p.Y - groundY) / reach, 0, 1);
                float contact = darkest + (1 - darkest) * MathF.Sqrt(t);
                float facing = n.Y < -0.5f ? 0.7f : 1f;
                return contact * facing;
            }
        );
    }
}
