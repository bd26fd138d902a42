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
/// points of the arc, landing), and the shine of its eyes, which fixes on where it will land (a step past it, at a
/// head's height) the moment it lays the leap out and holds there through the flight, so a player reads where it is
/// going before it goes; once down it looks on along the leap, at the hero when it leapt to strike.
/// </summary>
static class JumperGaze
{
    /// <summary>Metres over the landing and past it along the leap that the eyes fix on.</summary>
    const float SightHeight = 1.6f,
        SightBeyond = 3;

    static readonly Lazy<Mesh> GlintMesh = new(() =>
    {
        var m = new MeshBuilder();
        // A sliver of light along the look, thin at its tip.
        m.Cylinder(new(0, 0, -0.004f), new(0, 0, 0.022f), 0.01f, 6, 0.003f, true, Vector4.One);
        return m.ToMesh("JumperGlint");
    });

    static readonly Lazy<Material> GlintMaterial = new(() =>
        Material.Lit(new Vector4(0.9f, 0.85f, 0.5f, 1), Palette.ZombieEyeGlow * 2.5f, "JumperGlint")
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
        landing.LocalPosition = new Vector3(0, 0, 5); // before its first leap the jumper looks ahead
        // The eyes hold a head's height over the ground a step past the landing, along the leap: on the landing
        // spot as it takes off, at whatever stands beyond it (the hero, when it leaps to strike) once down.
        var sight = new SceneObject(world, "Sight");
        sight.Transform.SetParent(landing, false);
        sight.Transform.LocalPosition = new Vector3(0, SightHeight, SightBeyond);

        var head = body.Bone(HumanBone.Head)!;
        var left = body.Bone(HumanBone.LeftEye);
        var right = body.Bone(HumanBone.RightEye);
        var gaze = new SceneObject(world, "Gaze");
        gaze.Transform.SetParent(head, false);
        if (left is not null && right is not null)
        {
            // The eyes of the face sit a little over the eye bones (at 1.7 m of the reference body, the bones at 1.67).
            var between = (left.Position + right.Position) / 2;
            gaze.Transform.Position = between + new Vector3(0, between.Y * (1.7f / 1.67f - 1), 0);
        }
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
        gaze.AddComponent<JumperCamera>().target = sight.Transform;
        return spline.Transform;
    }
}
