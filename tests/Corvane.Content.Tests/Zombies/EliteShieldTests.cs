using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Game.Zombies;

namespace Corvane.Content.Tests.Zombies;

public class EliteShieldTests
{
    // The elite jumper brings its shield to the hero's side, a metre from the camera. A filled, alpha-blended ball
    // there is a flat pale disc over half the view; the shell adds light instead, dark where it faces the eye and
    // lit along its rim, so what stands inside and behind it stays in sight.
    [Fact]
    public void TheEliteJumpersShieldIsALitRimOverAClearShell()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        ZombieAssets.Register();
        var record = Assets.Load<ZombieConfigs>(ZombieAssets.SpecOf(ZombieType.EliteJumper).RecordPath)!;
        var zombie = record.ZombieTemplate!.Instantiate(world);

        var shield = zombie.GetComponentInChildren<BubbleShield>(includeInactive: true);
        var material = shield!.Renderer!.Material!;
        Assert.Equal(BlendMode.Additive, material.Blend);
        Assert.InRange(Math.Max(material.Color.X, Math.Max(material.Color.Y, material.Color.Z)), 0, 0.05f);
        var rim = material.GetVector(ShaderProperty.RimColor);
        Assert.True(rim.W > 0.2f && rim.Z > 0.5f, $"rim {rim}");
        Assert.True(material.GetFloat(ShaderProperty.RimPower, 3) >= 3, "a thin rim, not a glow over the face");
        world.DestroyImmediate(zombie);
    }
}
