using System.Globalization;
using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>The alley as the hero sees it from the first step: over the right shoulder, looking down the alley.</summary>
sealed class AlleyScene : PlaytestScene
{
    PlaceInstance? place;

    public override string Name => "alley";

    public override void Build(World world, ulong seed)
    {
        Content.Effects.EffectAssets.Register();
        PlaceAssets.Register();
        var alley = Assets.Load<Place>(PlaceAssets.Alley) ?? throw new InvalidOperationException("no alley");
        place = alley.Build(world, seed);

        var eye = new SceneObject(world, "Main camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0.75f, 1.85f, -2.4f);
        eye.Transform.LookAt(new Vector3(-0.2f, 1.3f, 14));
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
