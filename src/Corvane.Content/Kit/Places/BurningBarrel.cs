using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;

namespace Corvane.Content.Kit.Places;

/// <summary>An oil drum with a fire in it and smoke over it: a warm, flickering pool of light.</summary>
public sealed record BurningBarrel(Vector3 At) : IPlacePiece
{
    public string FirePath { get; init; } = "Effects/Fire";
    public string SmokePath { get; init; } = "Effects/Smoke";
    public string SoundPath { get; init; } = "Sounds/Environment/object_fire_burning";

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Burning barrel", At);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        Clutter.Drum(mesh, new Vector4(0.22f, 0.1f, 0.06f, 1), p);
        // Glowing holes punched in the sides.
        var holes = new MeshBuilder();
        for (int k = 0; k < 5; k++)
        {
            float a = k * 1.3f;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var c = n * 0.295f + new Vector3(0, 0.45f + (k % 2) * 0.2f, 0);
            var side = new Vector3(-n.Z, 0, n.X) * 0.05f;
            holes.OrientedQuad(
                c - side - Vector3.UnitY * 0.04f,
                c + side - Vector3.UnitY * 0.04f,
                c + side + Vector3.UnitY * 0.04f,
                c - side + Vector3.UnitY * 0.04f,
                n,
                Vector4.One
            );
        }
        CornerShading.Bake(mesh, 0, 0.6f, 0.5f);
        place.Surface(piece, mesh);
        place.Glow(piece, holes, p.WarmLight, 5);
        place.Solid(piece, new(0, 0.45f, 0), new(0.6f, 0.9f, 0.6f), BulletHitEffectType.BulletHitMetal);
        var fire = place.DynamicObject(piece, "Fire", new(0, 0.85f, 0));
        Assets.Load<EffectTemplate>(FirePath)?.Create(place.World, fire.Transform);
        // The fire crackles where it stands for as long as the place is up (set up before it wakes, which plays it).
        fire.SetActive(false);
        var crackle = fire.AddComponent<EffectUtilPlayAudio3D>();
        crackle.audioClip = Assets.Load<AudioClip>(SoundPath);
        crackle.isLoop = true;
        crackle.PlayOnEnable = true;
        fire.SetActive(true);
        var smoke = place.DynamicObject(piece, "Smoke", new(0, 1.4f, 0));
        Assets.Load<EffectTemplate>(SmokePath)?.Create(place.World, smoke.Transform);
    }
}
