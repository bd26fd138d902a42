using System.Numerics;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// Lays characters out on a lit floor in rows, each frozen at a time of a clip, with a camera that frames them
/// all: a contact sheet that a window host can photograph. A row of one clip at rising times reads as a strip.
/// </summary>
public static class ContactSheet
{
    /// <summary>One figure of the sheet: a body, and optionally the clip and time it is frozen at.</summary>
    public readonly record struct Cell(
        CharacterModel Model,
        AnimationClip? Clip = null,
        float Time = 0,
        float Yaw = 200,
        GunModel? Gun = null
    );

    public const float Spacing = 1.25f;
    public const float RowSpacing = 2.3f;

    public static void Stage(
        World world,
        IReadOnlyList<IReadOnlyList<Cell>> rows,
        bool portrait = false,
        bool faces = false,
        IReadOnlyList<string>? rowLabels = null
    )
    {
        float spacing = faces ? 0.75f : Spacing;
        var rendering = world.RequireService<RenderingWorld>();
        var settings = rendering.Settings;
        settings.AmbientSky = new Vector3(0.1f, 0.12f, 0.17f);
        settings.AmbientGround = new Vector3(0.05f, 0.04f, 0.04f);
        settings.FogDensity = 0.004f;
        int columns = rows.Max(r => r.Count);
        float width = (columns - 1) * spacing;
        float depth = (rows.Count - 1) * RowSpacing;

        for (int r = 0; r < rows.Count; r++)
        for (int c = 0; c < rows[r].Count; c++)
            Place(
                world,
                rows[r][c],
                new Vector3(c * spacing - width / 2, 0, r * RowSpacing - depth / 2),
                $"Cell {r}.{c}"
            );

        var floor = new SceneObject(world, "Floor");
        MeshRenderer.Create(
            floor,
            Floor(width + 4, depth + 4),
            Material.Lit(new Vector4(0.05f, 0.05f, 0.055f, 1), name: "Floor")
        );

        var sun = new SceneObject(world, "Key light");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.75f, 0); // from behind the camera's left shoulder
        var key = sun.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Vector3(1f, 0.85f, 0.7f);
        key.Intensity = 2.2f;
        key.Shadows = true;
        settings.Sun = key;

        var eye = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 30;
        if (faces)
        {
            // Heads only, for judging brows, eyes, jaws and hair: the row is spaced closer by the caller.
            eye.Transform.Position = new Vector3(0, 1.64f, -(width + spacing) * 1.25f);
            eye.Transform.LookAt(new Vector3(0, 1.62f, 0));
            camera.FieldOfView = 24;
            return;
        }
        if (portrait)
        {
            // Heads and shoulders of one row, level with the eyes.
            float across = width + Spacing;
            float d = across / 1.78f / (2 * MathF.Tan(15 * MathF.PI / 180)) * 0.55f;
            eye.Transform.Position = new Vector3(0, 1.3f, -d * 1.6f);
            eye.Transform.LookAt(new Vector3(0, 0.95f, 0));
            return;
        }
        // In front and well above, so that each row stands clear of the one behind it: from 42° a row's depth on
        // screen (2.3 m x sin) is more than a figure's height (1.8 m x cos).
        const float Elevation = 42 * MathF.PI / 180;
        float span = MathF.Max((width + Spacing) / 1.78f, (depth + RowSpacing) * MathF.Sin(Elevation) + 1.9f);
        float distance = span / (2 * MathF.Tan(15 * MathF.PI / 180)) + 1.5f;
        eye.Transform.Position = new Vector3(
            0,
            0.9f + distance * MathF.Sin(Elevation),
            -distance * MathF.Cos(Elevation)
        );
        eye.Transform.LookAt(new Vector3(0, 0.3f, 0));
        if (rowLabels is not null)
            LabelRows(world, camera, rowLabels, -width / 2 - spacing * 0.55f, depth);
    }

    static readonly Vector2 LabelSize = new(240, 40);

    /// <summary>Names each row on the sheet, to the left of its first figure, so a strip says which clip it is.</summary>
    static void LabelRows(World world, Camera camera, IReadOnlyList<string> labels, float left, float depth)
    {
        var root = InterfaceRoot.Create(world, "Row labels");
        var screen = camera.PixelSize;
        var nodes = new List<UiNode>();
        for (int r = 0; r < labels.Count; r++)
        {
            var at = camera.WorldToScreenPoint(new Vector3(left, 0.9f, r * RowSpacing - depth / 2));
            var anchor = new Vector2(Math.Clamp(at.X / screen.X, 0, 1), Math.Clamp(at.Y / screen.Y, 0, 1));
            // The pivot is the anchor: move the box so that its right edge and middle sit on the point.
            var offset = new Vector2(-(1 - anchor.X) * LabelSize.X, (anchor.Y - 0.5f) * LabelSize.Y);
            nodes.Add(
                new LabelNode(labels[r], TextStyle.Heading, literal: true)
                {
                    Shadow = true,
                    Alignment = Engine.UI.UiAlignment.MiddleRight,
                }.Pinned(anchor, offset, LabelSize)
            );
        }
        Ui.Column([.. nodes]).Stretched().Build(root.Transform);
    }

    public static CharacterBody Place(World world, Cell cell, Vector3 at, string name)
    {
        var body = cell.Model.Spawn(world, name);
        body.Transform.Position = at;
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, cell.Yaw * MathF.PI / 180);
        if (cell.Gun is { } gun)
        {
            // The gun's grip point goes on the palm's socket; gun space and socket space share their axes.
            var rig = gun.Instantiate(world, body.GunSocket);
            rig.Transform.LocalPosition = -gun.RightHand;
        }
        if (cell.Clip is not { } clip)
            return body;
        var player = body.SceneObject.AddComponent<ClipPlayer>();
        var state = player.AddClip(clip);
        player.Play(state.Name);
        state.Speed = 0;
        state.Time = cell.Time;
        return body;
    }

    static Mesh Floor(float width, float depth)
    {
        var mesh = new Mesh("Floor")
        {
            Positions =
            [
                new(-width / 2, 0, -depth / 2),
                new(width / 2, 0, -depth / 2),
                new(width / 2, 0, depth / 2),
                new(-width / 2, 0, depth / 2),
            ],
        };
        mesh.Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        mesh.Colors = [Vector4.One, Vector4.One, Vector4.One, Vector4.One];
        mesh.SetIndices([0, 2, 1, 0, 3, 2]);
        mesh.RecalculateBounds();
        return mesh;
    }
}
