using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// Every effect in a row on a dark floor, replayed on a loop so that a screenshot at any frame catches each of them
/// alive: a contact sheet of the effects kit.
/// </summary>
sealed class EffectsScene : PlaytestScene
{
    public override string Name => "effects";

    public override void Build(World world, ulong seed)
    {
        EffectAssets.Register();
        var settings = world.RequireService<RenderingWorld>().Settings;
        settings.FogMode = FogMode.Off;
        settings.SkyTop = new Vector3(0.01f, 0.012f, 0.02f);
        settings.SkyHorizon = new Vector3(0.03f, 0.03f, 0.04f);
        settings.SkyBottom = new Vector3(0.02f, 0.02f, 0.025f);
        settings.AmbientSky = new Vector3(0.05f, 0.06f, 0.09f);
        var floor = new SceneObject(world, "Floor");
        var mesh = new Content.Kit.Shared.MeshBuilder();
        mesh.Box(new Vector3(0, -0.05f, 0), new Vector3(30, 0.1f, 12), 0, new Vector4(0.07f, 0.07f, 0.08f, 1));
        MeshRenderer.Create(floor, mesh.ToMesh("Floor"), Material.Lit(Vector4.One, name: "Floor"));

        // Time stands still, and each effect is shown at the age where it reads best.
        Time.TimeScale = 0;
        var looks = EffectLooks.All;
        for (int i = 0; i < looks.Count; i++)
        {
            var template = Assets.Load<EffectTemplate>(EffectAssets.PathOf(looks[i]))!;
            // Seven to a row, in three rows standing in the air, so that none hides another.
            float x = (i % 7 - 3) * 1.85f;
            float y = 3.7f - i / 7 * 1.7f;
            var player = template.Create(world, null, new Vector3(x, y, 0));
            // Impacts and blood spray back at the camera from a surface; fire and smoke rise.
            player.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
            var at = player.Transform.Position;
            bool line = looks[i].Tracer is not null || looks[i].Bolt is not null;
            if (line)
                player.Transform.Position = at + new Vector3(-0.7f, 0.7f, 0);
            player.ShowAt(AgeOf(looks[i]), line ? at + new Vector3(0.7f, -0.6f, 0.2f) : null);
        }

        var eye = new SceneObject(world, "Main camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 2.4f, -9.6f);
        eye.Transform.LookAt(new Vector3(0, 2.2f, 0));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 45;
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield break;
    }

    static float AgeOf(EffectLook look) =>
        look.Name switch
        {
            "MuzzleFlash" => 0.02f,
            "Tracer" => 0.004f,
            "Explosion" => 0.09f,
            "Fire" or "Smoke" => 2.5f,
            "Lightning" => 0.05f,
            "BloodRed" or "BloodGreen" => 0.12f,
            "BloodFlowRed" or "BloodFlowGreen" or "BloodPoolRed" or "BloodPoolGreen" => 0.6f,
            "DismemberRed" or "DismemberGreen" or "HeadBurstRed" or "HeadBurstGreen" => 0.15f,
            "Frost" => 0.15f,
            _ => 0.07f,
        };
}
