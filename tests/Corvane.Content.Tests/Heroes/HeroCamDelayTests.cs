using System.Numerics;
using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Content.Tests.Heroes;

public class HeroCamDelayTests
{
    // The aim pivot carries the camera and the aim ray: when the hero steps away it eases after the body, and it is
    // back on its place within a second; turning the body leaves it where it is, so aiming is never delayed.
    [Theory]
    [InlineData("Hero")]
    [InlineData(Corvane.Content.Characters.Cast.HeroFemale)]
    public void TheCameraTrailsTheHerosStepsAndCatchesUpWithinASecond(string style)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        var o = Assets.Load<Template>(HeroTemplates.PathOf(style))!.Instantiate(world);
        host.Step();
        var view = o.GetComponent<HeroInBattleViewController>()!;
        var delay = view.HeroCamPositionDelay;
        Assert.NotNull(delay);
        var pivot = view.GoZero!;
        Assert.Same(pivot, delay!.Transform);
        var place = delay.GoCamFollow!;
        Assert.True(place.IsChildOf(view.GoFace!));
        for (int i = 0; i < 60; i++)
            host.Step();
        Assert.True(Vector3.Distance(place.Position, pivot.Position) < 0.01f);

        o.Transform.Position += new Vector3(0, 0, 0.5f);
        host.Step();
        float behind = Vector3.Distance(place.Position, pivot.Position);
        Assert.InRange(behind, 0.2f, 0.49f);
        for (int i = 0; i < 60; i++)
            host.Step();
        Assert.True(Vector3.Distance(place.Position, pivot.Position) < 0.01f);

        view.GoFace!.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 4, 0, 0);
        host.Step();
        Assert.True(Vector3.Distance(place.Position, pivot.Position) < 0.01f);
        world.DestroyImmediate(o);
    }
}
