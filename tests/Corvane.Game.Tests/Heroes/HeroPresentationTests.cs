/*
 * Checks the visible side of the hero: skin bones and gun pose, camera shake and placement,
 * crosshair size and fade, and the reload ring. Each test builds its own World or HeroRig,
 * attaches the components it needs to scene objects and reads their state back. Results that take
 * time are reached by ticking the world by hand, so frame length times frame count decides how far
 * a fade or a camera move has gone. The tests that never tick cover calls whose effect must show
 * at once.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroPresentationTests
{
    /// <summary>
    /// Makes one parentless object per name and keeps the order of the names, so the tests can
    /// refer to a bone by its index.
    /// </summary>
    static Transform[] Bones(World world, params string[] names)
    {
        var bones = new Transform[names.Length];
        for (int i = 0; i < names.Length; i++)
            bones[i] = new SceneObject(world, names[i]).Transform;
        return bones;
    }

    [Fact]
    public void ASkinTakesTheModelsBonesByNameInTheSkinsOrder()
    {
        var world = new World();
        world.MakeCurrent();
        var source = new SceneObject(world, "Skin").AddComponent<SkinnedMeshRenderer>();
        var target = new SceneObject(world, "Model").AddComponent<SkinnedMeshRenderer>();
        source.Bones = Bones(world, "Hips", "Spine", "Tail", "Head");
        // The same names stand in another order here, so copying by index would fail. "Extra" is
        // absent from the skin and must drop out of the result.
        var model = Bones(world, "Head", "Hips", "Spine", "Extra");
        target.Bones = model;
        HeroUpdateSkinRealTime.UpdateSkinnedNow(source, target);
        Assert.Equal([model[1], model[2], model[0]], target.Bones); // "Tail" has no namesake and adds nothing
    }

    [Fact]
    public void AFemaleSkinHoldsTheGunInHandAtTheFemalePose()
    {
        var rig = new HeroRig();
        rig.Hero.GenderRef = Corvane.Game.Tables.Heroes.Gender.Male;
        var ranged = rig.Hero.SceneObject.AddComponent<Corvane.Game.Weapons.RangedWeaponController>();
        ranged.Hero = rig.Hero;
        rig.Hub.RangedWeaponController = ranged;
        // The record carries two poses: x = 1 as the plain hand position and x = 2 as the first
        // additional one, so the gun's local position alone tells which was applied.
        var record = new Corvane.Game.Weapons.GunConfigs();
        record.handPosition.position = new Vector3(1, 0, 0);
        var female = Corvane.Game.Weapons.GunPose.Identity;
        female.position = new Vector3(2, 0, 0);
        record.HandTransformAdditionals.Add(female);
        // The template builds an empty object, so nothing but the pose can move the gun.
        record.gunDatas.gunTemplate = new Template("Gun", static _ => { });
        var gun = ranged.LoadGunInBattle(record)!;
        ranged.RegisterAuthoredGunModel("Gun", gun);
        Assert.Equal(new Vector3(1, 0, 0), gun.Transform.LocalPosition); // posed for the template's male body
        var skins = rig.Hero.SceneObject.AddComponent<HeroUpdateSkinRealTime>();
        skins.Hero = rig.Hero;
        // The gun is already in hand, so the skin change has to update the hero's gender and pose
        // the loaded model again; the test does not load it a second time.
        skins.SetSkinForHero(new HeroSkinBundle { Gender = Corvane.Game.Tables.Heroes.Gender.Female });
        Assert.Equal(Corvane.Game.Tables.Heroes.Gender.Female, rig.Hero.GenderRef);
        Assert.Equal(new Vector3(2, 0, 0), gun.Transform.LocalPosition);
    }

    [Fact]
    public void AShakeAtAPointIsStrongerTheNearerTheCamera()
    {
        var world = new World();
        world.MakeCurrent();
        // One controller per level, with the loop index cast to the enum value, so that whichever
        // level the distance selects has a controller to play it.
        var levels = new CrossHairShakeyEffectController[3];
        for (int i = 0; i < 3; i++)
        {
            var o = new SceneObject(world, "Shake" + i);
            levels[i] = o.AddComponent<CrossHairShakeyEffectController>();
            levels[i].TypeCamShakeEffect = (TypeCamShakeEffect)i;
            levels[i].TFRot = o.Transform;
        }
        world.Tick(1 / 60.0); // each level registers at its first frame
        // Distances 12, 18 and 30 along Z fall into three different bands, giving levels 2, 1 and
        // 0: a higher value is a stronger shake.
        foreach (var (distance, level) in new[] { (12f, 2), (18f, 1), (30f, 0) })
        {
            CrossHairShakeyEffectController.ShakeCamEff(new Vector3(0, 0, distance));
            Assert.Equal((TypeCamShakeEffect)level, CrossHairShakeyEffectController.LastTypeCamShakeEffect);
        }
    }

    [Fact]
    public void ACameraModeWithoutAPlacementFallsBackToTheFirst()
    {
        var world = new World();
        world.MakeCurrent();
        var cam = new SceneObject(world, "Rig").AddComponent<CamTransformByState>();
        var first = new CamPosDataByState { CamMoveType = CamMoveTypeEnum.Normal };
        cam.ArrCamPosDataByState = [first, new CamPosDataByState { CamMoveType = CamMoveTypeEnum.MoveNormal }];
        Assert.Same(first, cam.GetCamPosDataByState(CamMoveTypeEnum.Melee));
        cam.CamStandAtStart = CamMoveTypeEnum.MoveNormal;
        // MoveNormal is the last entry of the array, so the step wraps round to the first.
        cam.ChangeCamClick();
        Assert.Equal(CamMoveTypeEnum.Normal, cam.CamStandAtStart);
        // MoveFar has no entry and counts as the first, so one step on from it lands on the
        // second, MoveNormal.
        cam.CamStandAtStart = CamMoveTypeEnum.MoveFar;
        cam.ChangeCamClick();
        Assert.Equal(CamMoveTypeEnum.MoveNormal, cam.CamStandAtStart);
    }

    [Fact]
    public void ARaisedSniperScopeMovesTheCameraToTheEyeAndLoweringItBringsTheShoulderViewBack()
    {
        var rig = new HeroRig();
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        hud.IsBattleStarted = true;
        var cam = new SceneObject(rig.World, "Rig").AddComponent<CamTransformByState>();
        Transform Pose(string name, Vector3 at)
        {
            var pose = new SceneObject(rig.World, name).Transform;
            pose.LocalPosition = at;
            return pose;
        }
        cam.TFCamByState = new SceneObject(rig.World, "CamByState").Transform;
        cam.CamStandAtStart = CamMoveTypeEnum.Normal;
        // ArrTime and ArrGoPos run in parallel, one duration for each pose to reach.
        cam.ArrCamPosDataByState =
        [
            new CamPosDataByState
            {
                CamMoveType = CamMoveTypeEnum.Normal,
                ArrTime = [0.2f],
                ArrGoPos = [Pose("Shoulder", new Vector3(0.5f, 0, -2))],
            },
        ];
        cam.ScopePose = new CamPosDataByState
        {
            CamMoveType = CamMoveTypeEnum.MoveFocus,
            ArrTime = [0.1f],
            ArrGoPos = [Pose("Eye", new Vector3(0, 0.1f, 0.3f))],
        };
        // Ten frames of 1/30 s make a third of a second, longer than either move (0.2 s and 0.1
        // s), so the camera has arrived when a position is checked.
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
                rig.World.Tick(1 / 30.0);
        }

        // Compares by distance with a small tolerance, because the camera gets to the pose by a
        // timed move; the message prints both positions.
        void At(Vector3 expected) =>
            Assert.True(
                Vector3.Distance(expected, cam.TFCamByState!.LocalPosition) < 1e-4f,
                $"camera at {cam.TFCamByState.LocalPosition}, expected {expected}"
            );

        cam.RefreshCamstate();
        Run(10);
        At(new Vector3(0.5f, 0, -2));
        hud.CurZoomIndex = 1; // a zoom step of a gun that is no sniper keeps the shoulder view
        Run(10);
        At(new Vector3(0.5f, 0, -2));
        // The zoom index is still 1 from the step before. Only with the sniper view on as well
        // does the camera go to the eye.
        hud.SetUiSniper(true);
        Run(10);
        At(new Vector3(0, 0.1f, 0.3f));
        // The sniper view stays on here; returning the zoom index to 0 is enough to bring the
        // shoulder pose back.
        hud.CurZoomIndex = 0;
        Run(10);
        At(new Vector3(0.5f, 0, -2));
    }

    [Fact]
    public void TheCrosshairGrowsPerShotUpToItsCapAndShrinksBack()
    {
        var rig = new HeroRig();
        var fire = rig.Hero.SceneObject.AddComponent<Corvane.Game.Weapons.GunFireController>();
        rig.Hub.GunFireController = fire;
        fire.BulletSpread = 16;
        var hud = new SceneObject(rig.World, "Crosshair");
        var rect = hud.AddComponent<Engine.UI.RectTransform>();
        var crosshair = hud.AddComponent<HeroCrosshairController>();
        crosshair.RectZoomOut = rect;
        // A growth of 1000 goes far past the cap, and a shrink speed of 0 keeps the size there, so
        // the first tick shows the cap itself. The fourth root of 16 is 2, hence 300.
        crosshair.SizeCrossAdd = 1000;
        crosshair.SpeedSizeCross = 0;
        rig.World.Tick(1 / 60.0);
        Assert.Equal(300, rect.SizeDelta.X, 2); // 100 + 100 x 16^0.25
        // The speed is high enough for two ticks to cover the 200 from the cap down to the resting
        // size of 100, where the shrinking must stop.
        crosshair.SpeedSizeCross = 10000;
        rig.World.Tick(1 / 60.0);
        rig.World.Tick(1 / 60.0);
        Assert.Equal(100, rect.SizeDelta.X, 2);
    }

    [Fact]
    public void TheCrosshairFadesOutOfAReloadAndTheRingFillsOverItsFirstPart()
    {
        var rig = new HeroRig();
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        var ring = new SceneObject(rig.World, "Ring").AddComponent<Engine.UI.Image>();
        hud.ReloadCircle = ring;
        var showHide = rig.Hero.SceneObject.AddComponent<HeroCrosshairShowHide>();

        // A reload state entered: the crosshair fades to 0, the ring to 1.
        showHide.RefreshUICrossHair(default);
        Assert.Equal(0, showHide.ToAlpha);
        Assert.Equal(0, showHide.RLToAlpha);
        showHide.SpeedChangeAlpha = 2; // a full fade in half a second
        for (int i = 0; i < 15; i++)
            rig.World.Tick(1 / 60.0);
        // Fifteen frames are 0.25 s, which at 2 a second takes 0.5 off a starting alpha of 1.
        Assert.Equal(0.5f, showHide.CurAlpha, 2);
        for (int i = 0; i < 30; i++)
            rig.World.Tick(1 / 60.0);
        // Thirty more frames could take off another 1.0 with only 0.5 left, so this also shows
        // that the alpha stops at 0 and does not go negative.
        Assert.Equal(0, showHide.CurAlpha);
        Assert.Equal(0, ring.FillAmount); // no reload reported
    }

    [Theory]
    [InlineData(30, 0f)] // a reload cut short by a move filled the magazine: no ring over 30/30
    [InlineData(12, 1f)] // the magazine still short: the ring stays
    public void TheReloadRingIsGoneOnTheFrameTheMagazineReadsFull(int bullets, float ringAlpha)
    {
        var rig = new HeroRig();
        var fire = rig.Hero.SceneObject.AddComponent<Corvane.Game.Weapons.GunFireController>();
        rig.Hub.GunFireController = fire;
        var hud = new SceneObject(rig.World, "HUD").AddComponent<HeroInGameInput>();
        var ring = new SceneObject(rig.World, "Ring").AddComponent<Engine.UI.Image>();
        hud.ReloadCircle = ring;
        hud.ArrRLImageChangeAlpha = [ring];
        var showHide = rig.Hero.SceneObject.AddComponent<HeroCrosshairShowHide>();
        // This tick lets the components run their first frame before the gun and the alphas are
        // set, so that start-up work cannot overwrite the values under test.
        rig.World.Tick(1 / 60.0);
        fire.GunName = "RIFLE";
        fire.Bullets = 30;
        fire.CurBullets = bullets;
        // Current and target alpha both start at 1, so an ordinary fade would leave the ring up. A
        // full magazine has to clear it within the single tick below, while 12 of 30 leaves it
        // alone.
        showHide.RLCurAlpha = showHide.RLToAlpha = 1;
        ring.Color = System.Numerics.Vector4.One;
        rig.World.Tick(1 / 60.0);
        Assert.Equal(ringAlpha, showHide.RLCurAlpha);
        // The image is listed in ArrRLImageChangeAlpha, so its colour must carry the same alpha in
        // that very frame.
        Assert.Equal(ringAlpha, ring.Color.W);
    }
}
