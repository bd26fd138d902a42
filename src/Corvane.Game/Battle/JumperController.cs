using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies.Jumpers;

namespace Corvane.Game.Battle;

/// <summary>
/// A level designer's aid for jumper zombies: lays out the leaps between the jumper positions below it as spline
/// objects, in the order a mission's jump list names them, and the strikes from its attack positions at a hero step,
/// so that the arcs can be checked against the scene. <see cref="Calculate"/> lays them out once; <see cref="Clear"/>
/// takes them all away.
/// </summary>
public sealed class JumperController : Behaviour
{
    /// <summary>Distance from the hero's step, in the horizontal plane, at which a strike lands.</summary>
    const float StrikeStandOff = 1.5f;

    /// <summary>The spline object the leaps are copied from; it needs five nodes (child objects).</summary>
    public Transform? SplineRef;
    public List<JumperPos> ListJumperPos = [];
    public readonly List<Transform> ListSplineJump = [];
    public readonly List<Transform> ListSplineAttack = [];

    /// <summary>The jump list, 1-based jumper positions separated by "|".</summary>
    public string CustomInput3 = "";

    /// <summary>The attack list, 1-based jumper positions separated by "|".</summary>
    public string CustomInput4 = "";

    /// <summary>The hero step (1-based) the strikes aim at.</summary>
    public int TargetStep = 1;

    /// <summary>Launch angle of every leap (degrees).</summary>
    public float angle = 45;
    public List<int> ListIndexJump = [];
    public List<int> ListIndexAttack = [];
    public bool Calculate;
    public bool Clear;
    public HeroSpawnPos? Target;

    protected override void Update()
    {
        if (Calculate)
            CalculateSplines();
        if (Clear)
            ClearSplines();
    }

    /// <summary>Lays the jump and attack splines out from the two lists.</summary>
    public void CalculateSplines()
    {
        Calculate = false;
        var steps = Transform.Root.GetComponentsInChildren<HeroSpawnPos>(true);
        Target = TargetStep >= 1 && TargetStep <= steps.Length ? steps[TargetStep - 1] : null;
        ListJumperPos = [.. GetComponentsInChildren<JumperPos>(true)];

        ListIndexJump = ParseIndices(CustomInput3);
        for (int k = 0; k + 1 < ListIndexJump.Count; k++)
            if (Marker(ListIndexJump[k]) is { } from && Marker(ListIndexJump[k + 1]) is { } to)
                ShapeSpline(SplineAt(ListSplineJump, k), from.Transform.Position, to.Transform.Position, angle);

        ListIndexAttack = ParseIndices(CustomInput4);
        for (int k = 0; k < ListIndexAttack.Count; k++)
            if (Marker(ListIndexAttack[k]) is { } from && Target is not null)
            {
                var start = from.Transform.Position;
                ShapeSpline(SplineAt(ListSplineAttack, k), start, StrikePoint(start, Target.Transform.Position), angle);
            }
    }

    /// <summary>Destroys every spline the tool made and forgets its lists and its target.</summary>
    public void ClearSplines()
    {
        Clear = false;
        foreach (var spline in ListSplineJump.Concat(ListSplineAttack))
            if (spline)
                SceneObject.World.DestroyImmediate(spline.SceneObject);
        ListSplineJump.Clear();
        ListSplineAttack.Clear();
        ListIndexJump.Clear();
        ListIndexAttack.Clear();
        ListJumperPos.Clear();
        Target = null;
    }

    /// <summary>
    /// Shapes <paramref name="spline"/> as the ballistic arc from <paramref name="begin"/> to <paramref name="end"/>
    /// at <paramref name="degrees"/>: node 0 on the take-off, nodes 1 to 3 at a quarter, half and three quarters of
    /// the flight, node 4 on the landing.
    /// </summary>
    public static void ShapeSpline(Transform spline, Vector3 begin, Vector3 end, float degrees)
    {
        spline.Position = begin;
        if ((end - begin).LengthSquared() > 1e-10f)
            spline.LookAt(end);
        var (v, time) = JumperJump.Launch(Vector3.Distance(begin, end), degrees);
        if (spline.ChildCount < 5)
            return;
        spline.GetChild(0).Position = begin;
        for (int i = 1; i <= 3; i++)
            spline.GetChild(i).Position = spline.TransformPoint(JumperJump.ArcPoint(v, degrees, time * i / 4));
        spline.GetChild(4).Position = end;
    }

    /// <summary>The point <see cref="StrikeStandOff"/> from the target toward the take-off, measured level.</summary>
    public static Vector3 StrikePoint(Vector3 from, Vector3 target)
    {
        var level = new Vector3(from.X - target.X, 0, from.Z - target.Z);
        if (level.Length() <= 0.00001f)
            return target;
        return target + Vector3.Normalize(level) * StrikeStandOff;
    }

    JumperPos? Marker(int index) => index >= 0 && index < ListJumperPos.Count ? ListJumperPos[index] : null;

    /// <summary>Spline k of a list, made from the template when the list is shorter; shown either way.</summary>
    Transform SplineAt(List<Transform> list, int k)
    {
        while (list.Count <= k)
        {
            var copy = SplineRef is { } template
                ? SceneObject.World.Instantiate(template.SceneObject, template.Parent)
                : new SceneObject(SceneObject.World, "Spline");
            list.Add(copy.Transform);
        }
        list[k].SceneObject.SetActive(true);
        return list[k];
    }

    static List<int> ParseIndices(string text)
    {
        var result = new List<int>();
        foreach (var part in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                result.Add(n - 1);
        return result;
    }
}
