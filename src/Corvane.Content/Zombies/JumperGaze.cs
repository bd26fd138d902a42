using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies.Jumpers;

namespace Corvane.Content.Zombies;

/// <summary>
/// The jumper's leap, as its body carries it: the spline of the leap with its five node objects (take-off, three
/// points of the arc, landing), and the shine of its eyes, which fixes on where it will land the moment it lays
/// the leap out and holds there through the flight, so a player reads where it is going before it goes.
/// </summary>
static class JumperGaze
{
    static readonly Lazy<Mesh> GlintMesh = new(() =>
    {
        var m = new MeshBuilder();
        // A sliver of light along the look, thin at its tip.
        m.Cylinder(new(0, 0, -0.004f), new(0, 0, 0.03f), 0.007f, 6, 0.002f, true, Vector4.One);
        return m.ToMesh("JumperGlint");
    });

    static readonly Lazy<Material> GlintMaterial = new(() =>
        Material.Lit(new Vector4(0.9f, 0.85f, 0.5f, 1), Palette.ZombieEyeGlow * 1.6f, "JumperGlint")
    );

    /// <summary>The spline under the body's root (the jumper takes it out at set-up) and the gaze that follows its landing.</summary>
    public static Transform Add(SceneObject root, CharacterBody body)
    {
        var world = root.World;
        var spline = new SceneObject(world, "JumperSpline");
        spline.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < 5; i++)
            new SceneObject(world, "Node" + i).Transform.SetParent(spline.Transform, false);
        var landing = spline.Transform.GetChild(4);
        landing.LocalPosition = new Vector3(0, 1.7f, 8); // before its first leap the jumper looks ahead

        var head = body.Bone(HumanBone.Head)!;
        var left = body.Bone(HumanBone.LeftEye);
        var right = body.Bone(HumanBone.RightEye);
        var gaze = new SceneObject(world, "Gaze");
        gaze.Transform.SetParent(head, false);
        if (left is not null && right is not null)
            gaze.Transform.Position = (left.Position + right.Position) / 2;
        else
            gaze.Transform.LocalPosition = new Vector3(0, 0.07f, 0.09f);
        float apart =
            left is not null && right is not null ? Vector3.Distance(left.Position, right.Position) / 2 : 0.032f;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            var glint = new SceneObject(world, side < 0 ? "GlintLeft" : "GlintRight");
            glint.Transform.SetParent(gaze.Transform, false);
            glint.Transform.LocalPosition = new Vector3(side * apart, 0, 0.004f);
            MeshRenderer.Create(glint, GlintMesh.Value, GlintMaterial.Value).CastShadows = false;
        }
        gaze.AddComponent<JumperCamera>().target = landing;
        return spline.Transform;
    }
}
