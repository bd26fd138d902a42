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

    static readonly Lazy<Material> GlintMaterial = new(() =>
        Material.Lit(new Vector4(0.9f, 0.85f, 0.5f, 1), Palette.ZombieEyeGlow * 2.5f, "JumperGlint")
    );

    /// <summary>
    /// Two slivers of light along the look, one at each eye. They are skinned to the gaze, the light in the mesh's
    /// second slot (its first holds no triangles) as the body's eyes are: so the body's dissolve and freeze reach
    /// them too, and nothing of the jumper is left shining when it fades away.
    /// </summary>
    static void Glints(SceneObject gaze, float apart)
    {
        var m = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            m.Cylinder(new(side * apart, 0, 0), new(side * apart, 0, 0.026f), 0.01f, 6, 0.003f, true, Vector4.One);
        var mesh = m.ToMesh("JumperGlints");
        var all = (int[])mesh.Indices.Clone();
        mesh.SetIndices(all, new SubMesh(0, 0), new SubMesh(0, all.Length));
        mesh.BoneWeights = Enumerable.Repeat(BoneWeight.Single(0), mesh.Positions.Length).ToArray();
        mesh.BindPoses = [Matrix4x4.Identity];
        var glints = new SceneObject(gaze.World, "Glints");
        glints.Transform.SetParent(gaze.Transform, false);
        var skin = glints.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = [gaze.Transform];
        skin.RootBone = gaze.Transform;
        skin.BoundsPadding = 0.06f;
        skin.Materials = [GlintMaterial.Value, GlintMaterial.Value];
        skin.CastShadows = false;
    }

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
        Glints(gaze, apart);
        gaze.AddComponent<JumperCamera>().target = sight.Transform;
        return spline.Transform;
    }
}
