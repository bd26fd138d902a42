using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A goods wagon standing on a line along its local Z, <see cref="Length"/> long: a ribbed box body with a curved
/// roof, a sliding door half open on each side, buffers at both ends and two bogies of wheels on the rails. With
/// <see cref="Drift"/> set, snow lies on its roof and along its sills.
/// </summary>
public sealed record Wagon(Vector3 At, float Yaw) : IPlacePiece
{
    public float Length { get; init; } = 12;

    /// <summary>Paint, chosen by seed from the palette's accent and metal when unset.</summary>
    public Vector4? Paint { get; init; }

    public Vector4? Drift { get; init; }

    const float Width = 2.8f;
    const float Floor = 1.1f;
    const float BodyHeight = 2.7f;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Wagon", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var paint = v.Tint(Paint ?? v.Pick([p.Accent, p.Accent * 0.8f, p.Metal * 1.3f]), 0.08f) * v.Range(0.8f, 1);
        paint.W = 1;
        var dark = new Vector4(0.06f, 0.06f, 0.065f, 1);
        var mesh = new MeshBuilder();
        float half = Length / 2;
        float top = Floor + BodyHeight;

        // Underframe, buffers and the two bogies.
        mesh.Box(new(0, Floor - 0.15f, 0), new(Width - 0.3f, 0.3f, Length + 0.2f), 0.02f, dark);
        foreach (float end in (ReadOnlySpan<float>)[-1, 1])
        {
            foreach (float side in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            {
                var at = new Vector3(side, Floor - 0.1f, end * (half + 0.1f));
                mesh.Cylinder(at, at + new Vector3(0, 0, end * 0.35f), 0.09f, 8, -1, true, p.Metal * 0.7f);
                mesh.Cylinder(
                    at + new Vector3(0, 0, end * 0.35f),
                    at + new Vector3(0, 0, end * 0.42f),
                    0.2f,
                    10,
                    -1,
                    true,
                    p.Metal
                );
            }
            float bogie = end * (half - 2.2f);
            mesh.Box(new(0, 0.62f, bogie), new(Width - 0.6f, 0.28f, 2.4f), 0.03f, dark * 1.4f);
            foreach (float axle in (ReadOnlySpan<float>)[-0.85f, 0.85f])
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                var hub = new Vector3(side * 0.72f, 0.45f, bogie + axle);
                mesh.Cylinder(
                    hub - new Vector3(0.06f, 0, 0),
                    hub + new Vector3(0.06f, 0, 0),
                    0.45f,
                    14,
                    -1,
                    true,
                    dark * 1.8f
                );
            }
        }
        // The body: plank-ribbed walls, a darker band along the sill, the roof in three slopes.
        mesh.Box(new(0, Floor + BodyHeight / 2, 0), new(Width, BodyHeight, Length), 0.04f, paint);
        for (float z = -half + 0.5f; z < half - 0.3f; z += 1.0f)
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                mesh.Box(
                    new(side * (Width / 2 + 0.02f), Floor + BodyHeight / 2, z),
                    new(0.05f, BodyHeight - 0.1f, 0.1f),
                    0,
                    paint * 0.8f
                );
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            mesh.Box(new(side * (Width / 2 + 0.03f), Floor + 0.12f, 0), new(0.07f, 0.24f, Length), 0, paint * 0.55f);
        var roof = p.Metal * 1.1f;
        mesh.Box(new(0, top + 0.12f, 0), new(Width * 0.55f, 0.24f, Length + 0.1f), 0.05f, roof);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            mesh.With(
                Matrix4x4.CreateRotationZ(-side * 0.22f)
                    * Matrix4x4.CreateTranslation(side * Width * 0.36f, top + 0.04f, 0),
                b => b.Box(Vector3.Zero, new(Width * 0.32f, 0.1f, Length + 0.1f), 0.02f, roof)
            );
        // The doors, slid half open on a rail: a dark gap and the door panel beside it.
        float door = v.Range(-1.5f, 1.5f);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            float x = side * (Width / 2 + 0.06f);
            mesh.Box(new(x, Floor + BodyHeight / 2, door), new(0.04f, BodyHeight - 0.4f, 1.4f), 0, p.Dark);
            mesh.Box(
                new(x + side * 0.06f, Floor + BodyHeight / 2, door + 1.6f),
                new(0.08f, BodyHeight - 0.3f, 2.2f),
                0.02f,
                paint * 0.9f
            );
            mesh.Box(new(x + side * 0.1f, top - 0.1f, door + 0.8f), new(0.06f, 0.08f, 4.4f), 0, p.Metal);
        }
        if (Drift is { } snow)
        {
            mesh.Box(new(0, top + 0.3f, 0), new(Width * 0.8f, 0.14f, Length - 0.4f), 0.06f, v.Tint(snow, 0.03f));
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                mesh.Box(
                    new(side * (Width / 2 + 0.05f), Floor + 0.28f, v.Range(-2, 2)),
                    new(0.12f, 0.06f, Length * v.Range(0.4f, 0.8f)),
                    0.02f,
                    v.Tint(snow, 0.03f)
                );
        }
        CornerShading.Bake(mesh, 0, 1.2f, 0.55f);
        place.Surface(piece, mesh);
        place.Solid(
            piece,
            new Vector3(0, (Floor + top) / 2, 0),
            new Vector3(Width, top - Floor + 0.3f, Length),
            BulletHitEffectType.BulletHitMetal
        );
        // Below the floor, the bogies and buffers block walking but not bullets aimed at the body.
        place.Solid(
            piece,
            new Vector3(0, Floor / 2, 0),
            new Vector3(Width - 0.4f, Floor, Length),
            BulletHitEffectType.BulletHitMetal
        );
    }
}
