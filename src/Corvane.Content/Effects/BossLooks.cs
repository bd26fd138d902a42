using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering.Effects;

namespace Corvane.Content.Effects;

/// <summary>
/// The bosses' own effects: a weak point bursting, a hot flash and a spray of glowing matter in the colour its
/// ring showed last (green while it was barely scratched, yellow, red), so a quick kill looks different from a
/// long one.
/// </summary>
public static class BossLooks
{
    public static readonly EffectLook WeakpointBreakGreen = Burst("WeakpointBreakGreen", new(0.45f, 1f, 0.35f));
    public static readonly EffectLook WeakpointBreakYellow = Burst("WeakpointBreakYellow", new(1f, 0.8f, 0.2f));
    public static readonly EffectLook WeakpointBreakRed = Burst("WeakpointBreakRed", new(1f, 0.3f, 0.12f));

    public static readonly IReadOnlyList<EffectLook> All =
    [
        WeakpointBreakGreen,
        WeakpointBreakYellow,
        WeakpointBreakRed,
    ];

    static EffectLook Burst(string name, Vector3 hue) =>
        new()
        {
            Name = name,
            Layers =
            [
                new ParticleLayer
                {
                    Name = "Flash",
                    Burst = 1,
                    Lifetime = new(0.12f, 0.12f),
                    Speed = new(0, 0),
                    Size = new(1.4f, 1.4f),
                    Grow = new(0.5f, 1.6f),
                    Birth = new(hue, 1),
                    Death = new(hue * 0.6f, 0),
                },
                new ParticleLayer
                {
                    Name = "Spray",
                    Texture = ParticleTexture.Shard,
                    Shape = ParticleShape.Sphere,
                    Burst = 30,
                    Lifetime = new(0.4f, 0.8f),
                    Speed = new(2.5f, 6),
                    Size = new(0.06f, 0.14f),
                    Birth = new(hue * 1.5f, 1),
                    Death = new(hue * 0.5f, 0),
                    Gravity = 1.2f,
                    Radius = 0.1f,
                },
            ],
            Light = new FlashLight(hue, 4, 6, 0.25f),
        };

    public static void Register()
    {
        foreach (var look in All)
            if (!Assets.IsRegistered(EffectAssets.PathOf(look)))
                Assets.Register(EffectAssets.PathOf(look), () => new EffectTemplate(look));
    }
}
