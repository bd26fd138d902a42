using System.Globalization;
using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Guns;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The gun models side by side, seen from the right under a studio light: a contact sheet of the gun kit, one sheet
/// per region (region 1's by default).
/// </summary>
sealed class GunsScene(IReadOnlyList<GunLook>? sheet = null) : PlaytestScene
{
    // Metres between the rows of guns, and the height the camera looks at.
    const float RowHeight = 0.36f;
    const float ViewCentre = 0.12f;

    int triangles;

    public override string Name => "guns";

    public override void Build(World world, ulong seed)
    {
        GunAssets.Register();
        var settings = world.RequireService<RenderingWorld>().Settings;
        settings.FogMode = FogMode.Off;
        settings.AmbientSky = new Vector3(0.18f, 0.2f, 0.26f);
        settings.AmbientGround = new Vector3(0.06f, 0.05f, 0.05f);
        settings.Vignette = 0.4f;

        var keyObject = new SceneObject(world, "Key light");
        keyObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-2.2f, 0.6f, 0);
        var key = keyObject.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Vector3(1, 0.9f, 0.8f);
        key.Intensity = 1.4f;
        key.Shadows = true;
        settings.Sun = key;

        var looks = sheet ?? GunLooks.FirstRegion;
        int rows = (looks.Count + 1) / 2;
        for (int i = 0; i < looks.Count; i++)
        {
            var model = Assets.Load<GunModel>(GunAssets.PathOf(looks[i]))!;
            var rig = model.Instantiate(world);
            // Two columns, muzzles to the right of the picture (+Z), the right side towards the camera; the rows
            // stand round the camera's aim (a little above it, as magazines and grips hang below a gun's origin),
            // so a region with more guns still fits the frame.
            float y = ViewCentre + 0.06f + ((rows - 1) * 0.5f - i / 2) * RowHeight;
            rig.Transform.Position = new Vector3(0, y, (i % 2) * 1.3f - 0.55f);
            triangles += model.TriangleCount;
        }

        var rim = new SceneObject(world, "Rim");
        rim.Transform.Position = new Vector3(-1.5f, 1, 0.5f);
        var rimLight = rim.AddComponent<Light>();
        rimLight.Color = new Vector3(0.4f, 0.6f, 1);
        rimLight.Intensity = 2;
        rimLight.Range = 6;

        var eye = new SceneObject(world, "Main camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(3.4f, 0.3f, 0.55f);
        eye.Transform.LookAt(new Vector3(0, ViewCentre, 0.55f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 30;
        camera.ClearColor = new Vector4(0.05f, 0.055f, 0.07f, 1);
        camera.DrawSky = false;
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("triangles", triangles.ToString(CultureInfo.InvariantCulture));
    }
}
