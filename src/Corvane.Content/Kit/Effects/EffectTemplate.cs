using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Effects;

/// <summary>
/// A registered effect. <see cref="Create"/> makes an instance that waits, inactive in time, until it is played;
/// the same instance can be moved and played again, which is how the battle's effect pool uses it.
/// </summary>
public sealed class EffectTemplate(EffectLook look)
{
    // Shared by every instance, so that lines group into one draw by material.
    static readonly Lazy<Material> TracerMaterial = new(() =>
        new Material(Material.Particle, "Tracer")
        {
            Blend = BlendMode.Additive,
            MainTexture = EffectTextures.Get(ParticleTexture.Soft),
        }
    );
    static readonly Lazy<Material> BoltMaterial = new(() =>
        new Material(Material.Particle, "Bolt") { Blend = BlendMode.Additive }
    );

    public EffectLook Look { get; } = look;

    /// <summary>An instance under <paramref name="parent"/> (or at the root) with its <see cref="EffectPlayer"/>.</summary>
    public EffectPlayer Create(World world, Transform? parent = null, Vector3 position = default)
    {
        var root = new SceneObject(world, Look.Name);
        if (parent is not null)
            root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.LocalPosition = position;
        foreach (var layer in Look.Layers)
        {
            var o = new SceneObject(world, layer.Name);
            o.Transform.SetParent(root.Transform, worldPositionStays: false);
            o.Transform.LocalPosition = layer.Offset;
            o.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
                layer.Turn.Y * MathF.PI / 180,
                layer.Turn.X * MathF.PI / 180,
                0
            );
            layer.AddTo(o);
            // Fires and smoke of a place stay in the kill camera's view, which leaves the default layer's out.
            Shared.GameLayers.OnEffectLayer(o);
        }
        if (Look.Light is { } flash)
        {
            var light = root.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = flash.Colour;
            light.Range = flash.Range;
            light.Intensity = 0;
        }
        if (Look.Tracer is { } tracer)
        {
            var line = root.AddComponent<LineRenderer>();
            line.StartWidth = tracer.Width;
            line.EndWidth = tracer.Width * 0.3f;
            line.StartColor = tracer.Head;
            line.EndColor = tracer.Tail;
            line.CastShadows = false;
            line.Material = TracerMaterial.Value;
        }
        if (Look.Bolt is { } bolt)
        {
            var line = root.AddComponent<LineRenderer>();
            line.StartWidth = bolt.Width;
            line.EndWidth = bolt.Width * 0.5f;
            line.StartColor = bolt.Colour;
            line.EndColor = bolt.Colour;
            line.CastShadows = false;
            line.Material = BoltMaterial.Value;
        }
        var player = root.AddComponent<EffectPlayer>();
        player.Look = Look;
        if (Look.PlayOnCreate)
            player.Play();
        return player;
    }
}
