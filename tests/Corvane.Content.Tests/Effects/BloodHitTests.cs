using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering.Effects;

namespace Corvane.Content.Tests.Effects;

/// <summary>
/// A hit's blood is played at the hit, facing back along the shot, that is towards the camera (the hero's own, at his
/// chest, facing down the street ahead of him). It must stay on the body it came out of: a mist that flies a metre
/// out and swells there hangs in the air in front of the crosshair and hides the next zombie.
/// </summary>
public class BloodHitTests
{
    [Theory]
    [InlineData("BloodRed")]
    [InlineData("BloodGreen")]
    [InlineData("ImpactFlesh")]
    public void TheBloodOfAHitStaysOnTheBody(string name)
    {
        // The shot came from +Z: the hit faces back that way, and what reaches out along +Z hangs before the body.
        var (mistReach, mistSize, dropReach) = Measure(name, p => p.Z, p => p.Z);
        // A zombie's body is some 0.4 m deep: the mist keeps within a hand of its surface and no wider than a chest.
        Assert.InRange(mistReach, 0.05f, 0.35f);
        Assert.InRange(mistSize, 0.05f, 0.3f);
        // The drops spatter out and fall, within a long stride of the body.
        Assert.InRange(dropReach, 0.05f, 1.2f);
    }

    /// <summary>
    /// A cut limb's gush is played at the stump along the shot's push, away from the camera, and several play on one
    /// body under held fire: whichever way it goes, it must stay at the stump, or its cloud sits over the chest the
    /// player aims at.
    /// </summary>
    [Theory]
    [InlineData("DismemberRed")]
    [InlineData("DismemberGreen")]
    public void ACutLimbsGushStaysAtTheStump(string name)
    {
        // The mist in any direction; the drops over the ground (they fall, and the ground takes them).
        var (mistReach, mistSize, dropReach) = Measure(name, p => p.Length(), p => new Vector2(p.X, p.Z).Length());
        Assert.InRange(mistReach, 0.05f, 0.4f);
        Assert.InRange(mistSize, 0.05f, 0.3f);
        Assert.InRange(dropReach, 0.05f, 1.5f);
    }

    /// <summary>
    /// A shot that misses, the hero's or a drone's, puffs dust where it strikes the street or a wall, often a step
    /// beside the zombie it was fired at: the puff must stay a small mark there, or its cloud hides the zombie beside it.
    /// </summary>
    [Fact]
    public void AMissesDustStaysASmallMark()
    {
        var (reach, size, _) = Measure("ImpactConcrete", p => p.Length(), p => p.Length());
        Assert.InRange(reach, 0.05f, 0.35f);
        Assert.InRange(size, 0.05f, 0.25f);
    }

    /// <summary>
    /// Plays the look at the origin facing +Z for 1.5 s and returns how far its mist reaches by
    /// <paramref name="mistReach"/> (the puff's edge included), its widest puff and how far its drops reach by
    /// <paramref name="dropReach"/>.
    /// </summary>
    static (float MistReach, float MistSize, float DropReach) Measure(
        string name,
        Func<Vector3, float> mistReach,
        Func<Vector3, float> dropReach
    )
    {
        EffectAssets.Register();
        var template = Assets.Load<EffectTemplate>("Effects/" + name)!;
        using var host = new HeadlessHost(3);
        var world = host.Start();
        var player = template.Create(world, null, Vector3.Zero);
        host.Step();
        player.Play(Vector3.Zero, new Vector3(0, 0, 20));
        var layers = player.SceneObject.GetComponentsInChildren<ParticleSystem>();
        float mist = 0,
            mistSize = 0,
            drops = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            host.Step();
            foreach (var ps in layers)
            {
                var layer = player.Look.Layers.First(l => l.Name == ps.SceneObject.Name);
                bool isMist = layer.Texture != ParticleTexture.Shard;
                foreach (var p in ps.Particles)
                {
                    float t = p.Age / p.Lifetime;
                    float size =
                        p.StartSize * (ps.SizeOverLifetime.X + (ps.SizeOverLifetime.Y - ps.SizeOverLifetime.X) * t);
                    if (isMist)
                    {
                        mist = MathF.Max(mist, mistReach(p.Position) + size / 2);
                        mistSize = MathF.Max(mistSize, size);
                    }
                    else
                        drops = MathF.Max(drops, dropReach(p.Position));
                }
            }
        }
        return (mist, mistSize, drops);
    }
}
