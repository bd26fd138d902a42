using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Loading;

namespace Corvane.Content.Tests.Effects;

public class BloodPoolTests
{
    // A wounded zombie's pool plays on its blob shadow, facing along the shadow's forward, which points into the
    // ground: the pool lies flat there, a finger above the ground, rather than standing on edge half out of it,
    // where a low camera saw a dark red wall over the body.
    [Theory]
    [InlineData(EffectID.ig_zombie_bloodOnGround_dismember)]
    [InlineData(EffectID.ig_zombie_bloodOnGround_dismember_green)]
    public void ThePoolLiesFlatOnTheGroundUnderTheShadow(EffectID id)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        EffectsManagerAsset.Register();
        var manager = Assets
            .Load<Template>(LoadEffectsManagerAssist.EffectsManagerPath)!
            .Instantiate(world)
            .GetComponent<EffectsManager>()!;
        var shadow = new SceneObject(world, "Shadow");
        shadow.Transform.Position = new Vector3(3, 0.01f, 5);
        shadow.Transform.Forward = -Vector3.UnitY;
        // As the manager plays an attached pool: at the shadow's place and turned as the shadow is.
        var effect = manager.ZombieEffectTypeTemplate.Single(r => r.EffectID == id).GoRefEffect!.Instantiate(world);
        effect.Transform.Position = shadow.Transform.Position;
        effect.Transform.Rotation = shadow.Transform.Rotation;
        for (int i = 0; i < 200; i++)
            host.Step();

        var pool = effect.GetComponentsInChildren<MeshRenderer>(true).Single(r => r.SceneObject.Name == "Pool");
        float low = float.MaxValue,
            high = float.MinValue,
            wide = 0;
        foreach (var p in pool.Mesh!.Positions)
        {
            var at = pool.Transform.TransformPoint(p);
            low = MathF.Min(low, at.Y);
            high = MathF.Max(high, at.Y);
            wide = MathF.Max(wide, Vector2.Distance(new(at.X, at.Z), new(3, 5)));
        }
        Assert.True(wide > 0.3f, $"the pool spreads {wide:F2} m across the ground");
        Assert.True(low > 0.01f && high < 0.05f, $"the pool lies from {low:F3} m to {high:F3} m above the ground");
    }
}
