using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Navigation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A place as declared: its palette, its light and its pieces. Registered by path and built into a world on demand;
/// the same seed builds the same place.
/// </summary>
public sealed class Place(string name, PlacePalette palette, PlaceLighting lighting, IReadOnlyList<IPlacePiece> pieces)
    : ILoadableScene
{
    public string Name { get; } = name;

    public PlacePalette Palette { get; } = palette;

    public PlaceLighting Lighting { get; } = lighting;

    public IReadOnlyList<IPlacePiece> Pieces { get; } = pieces;

    /// <summary>Where the camera stands and looks when the place is the backdrop behind the base's menus.</summary>
    public (Vector3 Eye, Vector3 Target)? BackdropView { get; init; }

    /// <summary>The dust a zombie throws up as it rises out of this place's ground, and as it breaks free.</summary>
    public (Game.Battle.EffectID Begin, Game.Battle.EffectID End) RiseEffects { get; init; } =
        (Game.Battle.EffectID.ig_zombie_standclimbup_channelling, Game.Battle.EffectID.ig_zombie_sand_dropping);

    /// <summary>
    /// Builds the place under a new root (under <paramref name="parent"/> when given), sets the scene's light and
    /// air, merges the static geometry and, when the world has navigation, builds it from the pieces.
    /// </summary>
    public PlaceInstance Build(World world, ulong seed = 1, SceneObject? parent = null)
    {
        var root = new SceneObject(world, Name);
        if (parent is not null)
            root.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var place = new PlaceBuilder(world, root, Palette, new Variation(seed).For(Name));
        var key = Lighting.Apply(world, root);
        foreach (var piece in Pieces)
            piece.Build(place);
        // Every device-tier switch of the place is decided once it stands, also those on hidden objects.
        root.AddComponent<Game.Battle.GOByPerformanceSetupOnAwake>();
        int merged = place.Finish();
        world.GetService<NavigationWorld>()?.Build(place.Navigation);
        return new PlaceInstance(root, place.Markers, key, place.Navigation, place.ColliderCount, merged);
    }

    /// <summary>
    /// The place as a loaded scene: built, with its scene logic, whose main-base camera rig shows the backdrop view
    /// while no battle logic is loaded.
    /// </summary>
    public SceneObject BuildScene(World world, ulong seed)
    {
        var root = Build(world, seed).Root;
        var logic = root.AddComponent<LogicInSceneAssist>();
        logic.ArrGoLogic = [Engine.Assets.Assets.Load<Template>(Battle.BattleLogic.Path)];
        var rise = new SceneObject(world, "StandClimbUpEffect").AddComponent<Game.Zombies.StandClimbUpEffect>();
        rise.Transform.SetParent(root.Transform, worldPositionStays: false);
        (rise.BeginEffectID, rise.EndEffectID) = RiseEffects;
        HeroLightSwitch(root, HeroLight(world, root));
        if (BackdropView is { } view)
        {
            var rig = new SceneObject(world, "Main base camera") { Tag = Camera.MainCameraTag };
            rig.Transform.SetParent(root.Transform, worldPositionStays: false);
            rig.Transform.Position = view.Eye;
            rig.Transform.LookAt(view.Target);
            var camera = rig.AddComponent<Camera>();
            camera.FieldOfView = 50;
            camera.FarClip = 300;
            camera.CullingMask = ~(1 << ModelPortrait.StudioLayer);
            logic.GOCamMainBase = rig;
            BackdropGrade.Build(camera);
            // The base's ears ride with its camera, on a child of their own, since the listener keeps its place
            // relative to its parent; in battle the rig is off and the hero's ears take over.
            var ears = new SceneObject(world, "Main base listener");
            ears.Transform.SetParent(rig.Transform, worldPositionStays: false);
            ears.AddComponent<Engine.Audio.AudioListener>();
            ears.AddComponent<Game.Shell.Widgets.SceneUtils.ListenerMainBase>();
            // The base hears its street from where the view looks, not from up by the camera: the fires and the
            // drums of the place sound as near as they look.
            var spot = new SceneObject(world, "Main base listening spot");
            spot.Transform.SetParent(root.Transform, worldPositionStays: false);
            spot.Transform.Position = view.Target;
            spot.AddComponent<Game.Shell.Widgets.SceneUtils.ListenerMainBaseMine>();
        }
        // The developer performance probe hides the place's objects one by one; it stays off, listing and logging
        // nothing, until the battle's developer panel pages it.
        root.AddComponent<Game.DevTools.Probes.HelpingDetectPerformance>().Enabled = false;
        logic.RecordSceneRoots();
        return root;
    }

    /// <summary>
    /// A soft light over the hero's shoulders that keeps the hands and the gun readable in the darkest cover. It goes
    /// with the hero from one battle position to the next and turns with the body, so it always falls from behind
    /// and above onto what the camera sees.
    /// </summary>
    static Light HeroLight(World world, SceneObject root)
    {
        var rig = new SceneObject(world, "Hero light");
        rig.Transform.SetParent(root.Transform, worldPositionStays: false);
        rig.AddComponent<Game.Heroes.LightFollowHeroView>().SpeedMove = 4;
        var bulb = new SceneObject(world, "Light");
        bulb.Transform.SetParent(rig.Transform, worldPositionStays: false);
        bulb.Transform.LocalPosition = new Vector3(0.35f, 2.1f, -0.6f);
        var light = bulb.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Vector3(1, 0.86f, 0.72f);
        light.Intensity = 0.8f;
        light.Range = 3.5f;
        return light;
    }

    /// <summary>How far the light over the hero's shoulders leans from its warm white to the place's key light.</summary>
    const float HeroLightKeyShare = 0.35f;

    /// <summary>
    /// The scene's lighting switch: as the scene starts it tints the light over the hero's shoulders with the
    /// lighting of its own name, the warm white leaning towards the place's key light, so that the hero sits in the
    /// place's own light (the embers of the foundry, the cold of the rail yard).
    /// </summary>
    void HeroLightSwitch(SceneObject root, Light light)
    {
        var change = root.AddComponent<Game.Battle.Lighting.LightSwitchSimple>();
        change.LightAddition = light;
        change.GoAdditionLight = light.SceneObject;
        // The light over the hero is the extra light of this place's own lighting, and shows under it alone.
        light.SceneObject.AddComponent<Game.Battle.Lighting.LightAdditionMine>().NameSceneLight = root.Scene.Name;
        var tint = Vector3.Lerp(light.Color, Lighting.KeyColour, HeroLightKeyShare);
        change.ArrLightAdditionColor =
        [
            new Game.Battle.Lighting.LightAdditionColor
            {
                NameSceneLight = root.Scene.Name,
                Color = new Vector4(tint, 1),
            },
        ];
    }
}
