using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Shell.Widgets.Images;

namespace Corvane.Content.Tests.Places;

/// <summary>The grade over each shipped place's main-base view: a world sprite that fills the base camera's view.</summary>
public class BackdropGradeTests
{
    // The view's width and height at a depth in front of the camera, metres.
    static Vector2 ViewAt(Camera camera, float depth)
    {
        float height = 2 * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        return new Vector2(height * camera.Aspect, height);
    }

    static void AssertFills(Camera camera, SpriteRenderer grade)
    {
        var view = ViewAt(camera, grade.Transform.LocalPosition.Z);
        Assert.Equal(view.X, grade.WorldSize.X, 3);
        Assert.Equal(view.Y, grade.WorldSize.Y, 3);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void TheGradeFillsTheBaseCamerasViewAndFollowsTheWindowsShape(string path)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        Corvane.Content.Battle.BattleLogic.Register();
        MainGame.IsBattle = false;
        using var host = new HeadlessHost(3);
        SceneObject? root = null;
        host.Start(world => root = Assets.Load<Place>(path)!.BuildScene(world, 1));
        Screen.Of(host.World).Resize(1280, 720);
        host.Run(2);

        var rig = root!.GetComponent<LogicInSceneAssist>()!.GOCamMainBase!;
        var camera = rig.GetComponent<Camera>()!;
        var stretch = rig.GetComponentInChildren<AutoStretchSprite>()!;
        Assert.Same(camera, stretch.Cam);
        var grade = stretch.GetComponent<SpriteRenderer>()!;
        Assert.Equal(BackdropGrade.Name, grade.SceneObject.Name);
        // Under the camera, before all of the place: just past the near plane.
        Assert.Same(camera.Transform, grade.Transform.Parent);
        Assert.InRange(grade.Transform.LocalPosition.Z, camera.NearClip, 0.5f);
        Assert.Equal(Vector2.Zero, new Vector2(grade.Transform.LocalPosition.X, grade.Transform.LocalPosition.Y));
        AssertFills(camera, grade);

        // With the camera and the window as they were, a frame does no work: a scale set by hand stays.
        var filled = grade.Transform.LocalScale;
        grade.Transform.LocalScale = Vector3.One;
        host.Run(1);
        Assert.Equal(Vector3.One, grade.Transform.LocalScale);
        grade.Transform.LocalScale = filled;

        // A wider window widens the view; the grade keeps filling it from the next frame on.
        Screen.Of(host.World).Resize(2560, 1080);
        host.Run(1);
        AssertFills(camera, grade);
    }

    public static TheoryData<string> Places()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _, _) in PlaceAssets.ByRegion)
            data.Add(PlaceAssets.PathOf(name, 0));
        return data;
    }
}
