using System.Globalization;
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The engine's test scene: 30 skinned, animated figures that find their way round walls and over a plank laid
/// at run time, are shot by rays on named bones and fall as ragdolls, under an interface with a button, a scroll
/// list and text in four scripts. Everything it does comes from the seed, so a seed gives one end state.
/// </summary>
sealed partial class EngineTestScene : PlaytestScene
{
    /// <summary>
    /// The physics layer of standing figures' bone colliders: the marksman's rays see only it, and it touches
    /// nothing, so the animated bones cost no contacts.
    /// </summary>
    public const int FigureLayer = 8;

    /// <summary>The layer a figure's bones move to when it falls: ragdolls lie on the ground and on each other.</summary>
    public const int RagdollLayer = 9;

    public const string FigureLayerName = "Figure";
    public const string RagdollLayerName = "Ragdoll";

    World? world;
    SceneDirector? director;

    public override string Name => "engine";

    public override void Build(World world, ulong seed)
    {
        this.world = world;
        Layers.SetName(FigureLayer, FigureLayerName);
        Layers.SetName(RagdollLayer, RagdollLayerName);
        var physics = world.RequireService<PhysicsWorld>();
        for (int layer = 0; layer < Layers.Count; layer++)
            physics.IgnoreLayerCollision(FigureLayer, layer);
        var random = new GameRandom(seed);
        BuildPlace(world);
        BuildNavigation(world);
        BuildFigures(world, random);

        var o = new SceneObject(world, "Director");
        director = o.AddComponent<SceneDirector>();
        director.Random = random;
        director.FigureLayerMask = 1 << FigureLayer;
        director.LinkStart = LinkWest;
        director.LinkEnd = LinkEast;
        director.Figures.AddRange(figures);
        BuildInterface(world);
    }

    void BuildNavigation(World world)
    {
        var navigation = world.RequireService<NavigationWorld>();
        var sources = new NavSources();
        foreach (var (centre, size) in walkable)
            sources.AddWalkableQuad(centre with { Y = 0 }, new Vector2(size.X, size.Z));
        foreach (var (centre, size) in Walls)
            sources.AddObstacleBox(centre, size / 2, Quaternion.Identity);
        navigation.Build(sources);
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("frame", Text(world?.Clock.FrameCount ?? 0));
        yield return ("figures", Text(figures.Count));
        if (world?.GetService<Screen>() is { } screen)
            yield return ("screen", $"{Text(screen.Width)}x{Text(screen.Height)}");
        int walking = 0,
            crossed = 0,
            onLink = 0,
            arrived = 0;
        foreach (var f in figures)
        {
            walking += f.IsWalking ? 1 : 0;
            crossed += f.LinkCrossings > 0 ? 1 : 0;
            onLink += f.Agent is { IsOnLink: true } ? 1 : 0;
            arrived += f.Transform.Position.X > LinkEast.X && !f.HasFallen ? 1 : 0;
        }
        yield return ("walking", Text(walking));
        yield return ("on_link", Text(onLink));
        yield return ("crossed", Text(crossed));
        yield return ("east_standing", Text(arrived));
        yield return ("shots", Text(director?.Shots ?? 0));
        yield return ("hits", Text(director?.Hits ?? 0));
        yield return ("fallen", Text(director?.Fallen ?? 0));
        yield return ("last_hit", (director?.LastHit ?? "").Replace(' ', '_'));
        yield return ("hash", StateHashValue().ToString("x16", CultureInfo.InvariantCulture));
    }

    /// <summary>The exact end state: every figure's place and pose, and what the marksman did.</summary>
    public ulong StateHashValue()
    {
        var h = StateHash.Start();
        foreach (var f in figures)
        {
            h.Add(f.Transform.Position);
            h.Add(f.Transform.Rotation);
            h.Add(f.HasFallen);
            h.Add(f.LinkCrossings);
            if (f.Hips is { } hips)
            {
                h.Add(hips.Position);
                h.Add(hips.Rotation);
            }
        }
        h.Add(director?.Shots ?? 0);
        h.Add(director?.Hits ?? 0);
        return h.Value;
    }

    static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}
