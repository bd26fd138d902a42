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
        var floor = new SceneObject(world, "Floor");
        var mesh = new Content.Kit.Shared.MeshBuilder();
        mesh.Box(new Vector3(0, -0.05f, 0), new Vector3(30, 0.1f, 12), 0, new Vector4(0.12f, 0.12f, 0.13f, 1));
        MeshRenderer.Create(floor, mesh.ToMesh("Floor"), Material.Lit(Vector4.One, name: "Floor"));

        var looks = EffectLooks.All;
        for (int i = 0; i < looks.Count; i++)
        {
            var template = Assets.Load<EffectTemplate>(EffectAssets.PathOf(looks[i]))!;
            float x = (i % 7 - 3) * 2.2f;
            float z = i / 7 * 3.2f;
            var player = template.Create(world, null, new Vector3(x, 1, z));
            // Impacts spray back at the camera from a surface; the rest face up or along the row.
            player.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
            var loop = player.SceneObject.AddComponent<Replay>();
            loop.Offset = i * 0.07f;
        }

        var eye = new SceneObject(world, "Main camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 3.2f, -8.5f);
        eye.Transform.LookAt(new Vector3(0, 0.9f, 1.8f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55;
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield break;
    }

    /// <summary>Plays its effect every <see cref="Period"/> seconds; tracers and bolts fly across the row.</summary>
    sealed class Replay : Behaviour
    {
        public float Offset;
        public float Period = 0.9f;
        float clock;
        EffectPlayer? player;

        protected override void Start()
        {
            player = SceneObject.GetComponent<EffectPlayer>();
            clock = Period - 0.25f - Offset;
        }

        protected override void Update()
        {
            if (player is null || player.Look.PlayOnCreate)
                return;
            clock += Time.DeltaTime;
            if (clock < Period)
                return;
            clock = 0;
            var at = Transform.Position;
            if (player.Look.Tracer is not null || player.Look.Bolt is not null)
                player.Play(at + new Vector3(-0.9f, 0.8f, 0), at + new Vector3(0.9f, -0.6f, 0.3f));
            else
                player.Play();
        }
    }
}
