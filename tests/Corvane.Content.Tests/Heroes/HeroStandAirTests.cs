using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Content.Screens.HeroForHire;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Screens.HeroForHire;
using Corvane.Game.Shell.Widgets.SceneUtils;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Content.Tests.Heroes;

public sealed class HeroStandAirTests : IDisposable
{
    public void Dispose() => Assets.Reset();

    static string Read(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path));

    static (Vector3, FogMode, float, float) Fog(RenderSettings s) => (s.FogColor, s.FogMode, s.FogStart, s.FogEnd);

    // A hero's turning stand on the hero screens is a small 3D scene of the base: its camera comes while a screen
    // shows the stand, with the stand's haze, and goes when none does, leaving the alley its own fog and the base
    // its camera, so that nothing of the stand's air reaches the next battle. Two stands shown together hand the
    // fog back only when the last goes.
    [Fact]
    public void TheStandsCameraBringsItsHazeAndLeavesTheAlleysFogAsItWas()
    {
        var errors = new List<ConfigCellError>();
        ConfigHeroSkinGeneral.FromCsv(Read("Data/Tables/ConfigHeroSkinGeneral.csv"), "skins", errors).Singleton();
        Assert.Empty(errors);
        Content.Characters.Cast.Register();
        HeroScreens.Register();
        EffectAssets.Register();
        PlaceAssets.Register();
        Content.Battle.BattleLogic.Register();
        MainGame.IsBattle = false;
        using var host = new HeadlessHost(3);
        SceneObject? root = null;
        host.Start(world => root = Assets.Load<Place>(PlaceAssets.Alley)!.BuildScene(world, 1));
        host.Run(2);
        var world = host.World;
        var air = world.RequireService<RenderingWorld>().Settings;
        var alley = Fog(air);
        var rig = root!.GetComponent<LogicInSceneAssist>()!.GOCamMainBase!;

        var marlow = HeroStudio.Picture(world, "Marlow", turning: true)!;
        var ranger = HeroStudio.Picture(world, "Marlow_Ranger", turning: true)!;
        host.Step();
        Assert.Empty(world.FindObjectsOfType<CamSceneLobbyActive>());
        Assert.Equal(alley, Fog(air));

        HeroSkinPictures.MarkShown(marlow);
        HeroSkinPictures.MarkShown(ranger);
        host.Step();
        var cameras = world.FindObjectsOfType<CamSceneLobbyActive>();
        Assert.Equal(2, cameras.Length);
        Assert.True(CamSceneLobbyActive.Is3DCamShow);
        var stand = cameras[0];
        Assert.Same(
            marlow,
            stand.GetComponent<Camera>()!.TargetTexture ?? cameras[1].GetComponent<Camera>()!.TargetTexture
        );
        Assert.Equal((stand.mycolor, FogMode.Linear, stand.mynear, stand.myfar), Fog(air));
        Assert.NotEqual(alley, Fog(air));

        // The base's camera went off meanwhile (a capture, a battle's logic): the stand's going brings it back.
        rig.SetActive(false);
        HeroSkinPictures.MarkShown(ranger);
        host.Step();
        HeroSkinPictures.MarkShown(ranger);
        host.Step();
        Assert.Single(world.FindObjectsOfType<CamSceneLobbyActive>());
        Assert.Equal((stand.mycolor, FogMode.Linear, stand.mynear, stand.myfar), Fog(air));

        host.Step();
        host.Step();
        Assert.Empty(world.FindObjectsOfType<CamSceneLobbyActive>());
        Assert.False(CamSceneLobbyActive.Is3DCamShow);
        Assert.Equal(alley, Fog(air));
        Assert.True(rig.ActiveSelf);
    }

    // Every slot of the hero screen that shows a stand, the perk previews too, draws the standing figure at its own
    // shape, also where the slot is wide.
    [Fact]
    public void TheHeroScreensDrawTheStandAtItsOwnShape()
    {
        HeroScreens.Register();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var view = Assets.Load<Template>(HeroForHireView.Path)!.Instantiate(world);
        var pictures = view.GetComponentsInChildren<HeroPicture>(includeInactive: true);
        var videos = view.GetComponentsInChildren<HireHeroMainUIVideo>(includeInactive: true);
        Assert.Contains(pictures, p => p.Turning);
        Assert.NotEmpty(videos);
        Assert.All(pictures, p => Assert.True(p.Live!.PreserveAspect, p.SceneObject.Name));
        Assert.All(videos, v => Assert.True(v.RawImageVideo!.PreserveAspect, v.SceneObject.Name));
        world.DestroyImmediate(view);
    }

    // The turning stand sways about a pose turned off the camera (at -Z, so a facing hero looks along -Z): over a
    // long look it shows both shoulders, yet never turns far enough to show the player its back, nor comes square to
    // the camera, where the gun in the hero's hands points at the player and hides behind his arm (he seemed to hold
    // none on the hire page while the camp's portrait showed it).
    [Fact]
    public void TheStandSwaysButNeverTurnsItsBackOnTheCamera()
    {
        var errors = new List<ConfigCellError>();
        ConfigHeroSkinGeneral.FromCsv(Read("Data/Tables/ConfigHeroSkinGeneral.csv"), "skins", errors).Singleton();
        Content.Characters.Cast.Register();
        HeroScreens.Register();
        EffectAssets.Register();
        PlaceAssets.Register();
        Content.Battle.BattleLogic.Register();
        MainGame.IsBattle = false;
        using var host = new HeadlessHost(3);
        host.Start(world => Assets.Load<Place>(PlaceAssets.Alley)!.BuildScene(world, 1));
        var world = host.World;
        var picture = HeroStudio.Picture(world, "Marlow", turning: true)!;
        var stand = world.Find("Stand")!.Transform;
        float least = float.MaxValue,
            most = float.MinValue;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            HeroSkinPictures.MarkShown(picture);
            host.Step();
            var facing = Vector3.Transform(Vector3.UnitZ, stand.LocalRotation);
            float offCamera = MathF.Atan2(facing.X, -facing.Z) * 180 / MathF.PI; // 0: square to the camera
            least = MathF.Min(least, offCamera);
            most = MathF.Max(most, offCamera);
        }
        Assert.InRange(least, -60f, 60f);
        Assert.InRange(most, -60f, 60f);
        Assert.True(most - least > 30, $"the stand swayed only from {least} to {most} degrees");
        Assert.True(
            Math.Sign(least) == Math.Sign(most) && MathF.Min(MathF.Abs(least), MathF.Abs(most)) > 20,
            $"the stand swayed from {least} to {most} degrees, through facing the camera square"
        );
    }
}
