using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// Runs the test scene's story: lays the plank's link at run time, sends every figure to its goal, then shoots
/// rays at named bones of standing figures until every one has fallen. All choices come from the seeded random.
/// </summary>
sealed class SceneDirector : Behaviour
{
    /// <summary>
    /// Seconds of scene time after which the marksman starts even if some figure has not crossed the plank yet;
    /// otherwise he starts once every figure is over it.
    /// </summary>
    public const float LatestFirstShotSeconds = 40;

    /// <summary>Seconds between shots.</summary>
    public const float ShotInterval = 0.25f;

    /// <summary>More shots than this and the scene gives up: something no longer falls.</summary>
    public const int MaxShots = 200;

    /// <summary>Where the shots come from: a marksman south of the trench, at eye height.</summary>
    public static readonly Vector3 Muzzle = new(0, 1.6f, -15);

    /// <summary>The bones the marksman aims at.</summary>
    static readonly HumanBone[] Targets =
    [
        HumanBone.Head,
        HumanBone.Chest,
        HumanBone.Hips,
        HumanBone.LeftUpperLeg,
        HumanBone.RightUpperLeg,
        HumanBone.LeftUpperArm,
        HumanBone.RightLowerArm,
        HumanBone.Spine,
    ];

    double nextShot = double.PositiveInfinity;
    int[] order = [];
    int next;

    public List<Figure> Figures { get; } = [];

    public GameRandom? Random { get; set; }

    public int FigureLayerMask { get; set; } = ~0;

    public NavLink? Link { get; private set; }

    public Vector3 LinkStart { get; set; }

    public Vector3 LinkEnd { get; set; }

    public int Shots { get; private set; }

    public int Hits { get; private set; }

    public int Fallen { get; private set; }

    /// <summary>The last hit as "Figure 07 on Head", or empty before the first.</summary>
    public string LastHit { get; private set; } = "";

    /// <summary>A shot asked for from outside (the interface's button); fired on the next update.</summary>
    public bool ShotRequested { get; set; }

    protected override void Start()
    {
        // The plank's link is made now, at run time, as a wave would switch it on.
        var plank = new SceneObject(SceneObject.World, "Plank link");
        Link = plank.AddComponent<NavLink>();
        Link.StartPoint = LinkStart;
        Link.EndPoint = LinkEnd;
        Link.Width = 1;
        Link.Bidirectional = true;

        // The marksman's order: a seeded shuffle, so each figure is aimed at once before any twice.
        order = new int[Figures.Count];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        for (int i = order.Length - 1; i > 0; i--)
        {
            int j = Random!.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
    }

    /// <summary>Seconds between two figures setting off, so that they reach the plank in a file, not a crowd.</summary>
    public const float DepartureInterval = 0.4f;

    int departed;

    protected override void Update()
    {
        while (departed < Figures.Count && Time.TimeSinceStart >= departed * DepartureInterval)
            Figures[departed++].Agent!.SetDestination(Figures[departed - 1].Goal);
        if (Fallen == Figures.Count || Shots >= MaxShots)
            return;
        if (double.IsPositiveInfinity(nextShot) && (AllCrossed() || Time.TimeSinceStart >= LatestFirstShotSeconds))
            nextShot = Time.TimeSinceStart;
        bool due = Time.TimeSinceStart >= nextShot;
        if (!due && !ShotRequested)
            return;
        ShotRequested = false;
        if (due)
            nextShot += ShotInterval;
        Shoot();
    }

    void Shoot()
    {
        var random = Random!;
        var target = NextStanding();
        if (target is null)
            return;
        var bone = Targets[random.Range(0, Targets.Length)];
        var aim = target.Animator!.GetBoneTransform(bone)?.Position ?? target.Hips!.Position;
        var direction = aim - Muzzle;
        Shots++;
        var physics = SceneObject.World.RequireService<PhysicsWorld>();
        if (!physics.Raycast(Muzzle, direction, out var hit, direction.Length() + 1, FigureLayerMask))
        {
            Log.Info($"shot {Shots}: missed {target.SceneObject.Name}");
            return;
        }
        var struck = hit.Collider!.SceneObject.GetComponentInParent<Figure>();
        if (struck is null || struck.HasFallen)
        {
            Log.Info($"shot {Shots}: hit {hit.Collider.SceneObject.Name}, not a standing figure");
            return;
        }
        Hits++;
        LastHit = $"{struck.SceneObject.Name} on {hit.Collider.SceneObject.Name}";
        Log.Info($"shot {Shots}: {LastHit}");
        struck.Fall(hit.Point, direction);
        Fallen++;
    }

    bool AllCrossed()
    {
        foreach (var f in Figures)
            if (f.LinkCrossings == 0 && !f.HasFallen)
                return false;
        return true;
    }

    /// <summary>The next standing figure in the marksman's order.</summary>
    Figure? NextStanding()
    {
        for (int tries = 0; tries < order.Length; tries++)
        {
            var f = Figures[order[next++ % order.Length]];
            if (!f.HasFallen)
                return f;
        }
        return null;
    }
}
