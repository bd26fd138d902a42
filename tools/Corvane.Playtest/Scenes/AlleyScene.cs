using System.Globalization;
using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The alley on its own: as the hero sees one of its grounds from the first step (over the right shoulder, looking
/// the way the step faces), or from above the barrier as the backdrop behind the base's menus.
/// </summary>
sealed class AlleyScene(bool backdrop = false, int ground = 0, string placeName = AlleyPlace.Name) : PlaytestScene
{
    PlaceInstance? place;

    public override string Name =>
        backdrop
            ? "alley-backdrop"
            : (placeName == AlleyPlace.Name ? "alley" : placeName.Replace("scene_", "", StringComparison.Ordinal))
                + (ground == 0 ? "" : "-" + ground.ToString(CultureInfo.InvariantCulture));

    public override void Build(World world, ulong seed)
    {
        Content.Effects.EffectAssets.Register();
        PlaceAssets.Register();
        string path = "Places/" + placeName + (ground == 0 ? "" : "_" + ground.ToString(CultureInfo.InvariantCulture));
        var shown = Assets.Load<Place>(path) ?? throw new InvalidOperationException("no place at " + path);
        place = shown.Build(world, seed);

        var eye = new SceneObject(world, "Main camera") { Tag = Camera.MainCameraTag };
        var step = place.Markers.GetComponentInChildren<Game.Battle.HeroSpawnPos>()!.Transform;
        Vector3 Seen(Vector3 local) => step.Position + Vector3.Transform(local, step.Rotation);
        eye.Transform.Position = backdrop ? new Vector3(-2.2f, 4.2f, -6.5f) : Seen(new Vector3(0.75f, 1.85f, -2.4f));
        eye.Transform.LookAt(backdrop ? new Vector3(0.8f, 3.2f, 20) : Seen(new Vector3(-0.2f, 1.3f, 14)));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55;
        camera.FarClip = 300;
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("colliders", (place?.ColliderCount ?? 0).ToString(CultureInfo.InvariantCulture));
        yield return ("merged_meshes", (place?.MergedMeshes ?? 0).ToString(CultureInfo.InvariantCulture));
    }
}
