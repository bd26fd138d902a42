using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A heap of wreckage on fire: charred beams and sheet metal piled about <see cref="Size"/> metres across, flames
/// in two or three places, smoke over them and a flickering pool of light. Low enough to shoot over, too hot to
/// walk through.
/// </summary>
public sealed record Blaze(Vector3 At, float Size = 2) : IPlacePiece
{
    public string FirePath { get; init; } = "Effects/Fire";
    public string SmokePath { get; init; } = "Effects/Smoke";

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Blaze", At, 0);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var charred = new Vector4(0.07f, 0.055f, 0.05f, 1);
        var mesh = new MeshBuilder();
        var embers = new MeshBuilder();
        float half = Size / 2;
        for (int i = 0; i < 7; i++)
        {
            var at =
                new Vector3(v.Range(-half, half), v.Range(0.1f, 0.5f), v.Range(-half, half))
                * new Vector3(1, Size / 2, 1);
            var turn =
                Matrix4x4.CreateRotationX(v.Range(-0.5f, 0.5f)) * Matrix4x4.CreateRotationY(v.Range(0, MathF.PI));
            bool beam = v.Chance(0.6f);
            var size = beam
                ? new Vector3(0.22f, 0.2f, v.Range(1, Size * 1.1f))
                : new Vector3(v.Range(0.6f, 1.2f), 0.03f, v.Range(0.5f, 1));
            var colour = beam ? v.Tint(charred, 0.2f) : v.Tint(p.Metal * 0.6f, 0.1f);
            mesh.With(turn * Matrix4x4.CreateTranslation(at), b => b.Box(Vector3.Zero, size, 0.02f, colour));
        }
        // Glowing coals through the heap.
        for (int i = 0; i < 9; i++)
            embers.Box(
                new Vector3(v.Range(-half, half) * 0.8f, v.Range(0.02f, 0.15f), v.Range(-half, half) * 0.8f),
                new Vector3(v.Range(0.15f, 0.4f), 0.08f, v.Range(0.15f, 0.4f)),
                0.02f,
                Vector4.One
            );
        place.Surface(piece, mesh);
        place.Glow(piece, embers, p.WarmLight, 3.5f);
        int flames = Size > 2.5f ? 2 : 1; // each fire is three particle draws and a light
        for (int i = 0; i < flames; i++)
        {
            var fire = place.DynamicObject(
                piece,
                "Fire",
                flames == 1
                    ? new Vector3(0, 0.3f, 0)
                    : new Vector3(v.Range(-half, half) * 0.5f, 0.3f, v.Range(-half, half) * 0.5f)
            );
            Assets.Load<EffectTemplate>(FirePath)?.Create(place.World, fire.Transform);
        }
        var smoke = place.DynamicObject(piece, "Smoke", new Vector3(0, 1.2f, 0));
        Assets.Load<EffectTemplate>(SmokePath)?.Create(place.World, smoke.Transform);
        place.Solid(
            piece,
            new Vector3(0, 0.3f, 0),
            new Vector3(Size * 0.8f, 0.6f, Size * 0.8f),
            BulletHitEffectType.BulletHitWood
        );
    }
}
