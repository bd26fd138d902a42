using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Shell.Widgets.SceneUtils;
using Corvane.Game.Shell.Widgets.Sounds;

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
    public string SoundPath { get; init; } = "Sounds/Environment/object_fire_burning";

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
        // The flames, their smoke and their roar are one scene effect: a low graphics tier leaves only the
        // charred heap and its coals, and the roar keeps to the sound-effects switch.
        var effect = place.DynamicObject(piece, "Blaze flames", Vector3.Zero);
        effect.SetActive(false); // set up whole before it wakes
        int flames = Size > 2.5f ? 2 : 1; // each fire is three particle draws and a light
        for (int i = 0; i < flames; i++)
        {
            var fire = Child(
                effect,
                "Fire",
                flames == 1
                    ? new Vector3(0, 0.3f, 0)
                    : new Vector3(v.Range(-half, half) * 0.5f, 0.3f, v.Range(-half, half) * 0.5f)
            );
            Assets.Load<EffectTemplate>(FirePath)?.Create(place.World, fire.Transform);
        }
        var smoke = Child(effect, "Smoke", new Vector3(0, 1.2f, 0));
        Assets.Load<EffectTemplate>(SmokePath)?.Create(place.World, smoke.Transform);
        var roar = effect.AddComponent<AudioSource>();
        roar.Clip = Assets.Load<AudioClip>(SoundPath);
        roar.Loop = true;
        roar.SpatialBlend = 1;
        roar.MinDistance = 2;
        roar.MaxDistance = 18;
        roar.Volume = Math.Min(1, 0.5f + Size * 0.15f);
        // The roar starts with the flames each time they show.
        effect
            .AddComponent<UtilBehaviourEvents>()
            .OnOnEnable.AddCall(roar, static (source, _) => ((AudioSource)source).Play());
        effect.AddComponent<SceneFXSoundController>();
        effect.SetActive(true);
        place.Solid(
            piece,
            new Vector3(0, 0.3f, 0),
            new Vector3(Size * 0.8f, 0.6f, Size * 0.8f),
            BulletHitEffectType.BulletHitWood
        );
    }

    static SceneObject Child(SceneObject parent, string name, Vector3 local)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        o.Transform.LocalPosition = local;
        return o;
    }
}
