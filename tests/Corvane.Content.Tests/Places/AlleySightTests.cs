using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Game.Battle;

namespace Corvane.Content.Tests.Places;

/// <summary>
/// The dead coming down the alley from its far doors stay in the hero's sight: a prop in the road that a crawler or
/// a walker's body passes behind leaves only his health bar over it.
/// </summary>
public class AlleySightTests
{
    /// <summary>Where the battle's camera looks from, against the hero's feet: over his right shoulder.</summary>
    static readonly Vector3 Eye = new(0.55f, 1.9f, -1.9f);

    /// <summary>A crawler's back, a walker's chest.</summary>
    static readonly float[] Heights = [0.35f, 1.2f];

    public static TheoryData<int> Grounds()
    {
        var grounds = new TheoryData<int>();
        for (int ground = 0; ground < AlleyPlace.Grounds; ground++)
            grounds.Add(ground);
        return grounds;
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void TheDeadOnTheirWayDownTheStreetAreNotHiddenBehindAProp(int ground)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        using var host = new HeadlessHost(1);
        PlaceInstance? place = null;
        host.Start(world => place = Assets.Load<Place>(PlaceAssets.PathOf(AlleyPlace.Name, ground))!.Build(world, 1));
        host.Step();
        var nav = host.World.RequireService<NavigationWorld>();
        var physics = host.World.RequireService<PhysicsWorld>();
        var path = new NavPath();
        var hidden = new List<string>();
        foreach (var hero in place!.Markers.GetComponentsInChildren<HeroSpawnPos>())
        {
            var feet = hero.GetBeginPosition();
            var turn = hero.Transform.Rotation;
            var eye = feet + Vector3.Transform(Eye, turn);
            var ahead = Vector3.Transform(Vector3.UnitZ, turn);
            foreach (var door in place.Markers.GetComponentsInChildren<ZombieSpawnPos>())
            {
                if (door.AppearType is AppearType.Climb or AppearType.Crawl)
                    continue;
                Assert.True(nav.SamplePosition(door.GetBeginPosition(), 1.5f, NavAreas.AllAreas, out var start));
                Assert.True(nav.SamplePosition(feet, 0.5f, NavAreas.AllAreas, out var stand));
                Assert.True(nav.CalculatePath(start.Position, stand.Position, NavAreas.AllAreas, path));
                foreach (float height in Heights)
                {
                    float metres = 0;
                    var behind = new HashSet<string>();
                    foreach (var point in Walk(path.Corners.ToArray()))
                    {
                        // Out of a doorway or from behind a fence a zombie comes into sight over his first steps.
                        if (Vector3.Distance(point, start.Position) < OutOfTheDoor)
                            continue;
                        var off = point - feet;
                        float along = Vector3.Dot(off, ahead);
                        if (along is < 10 or > 40)
                            continue;
                        var at = point + new Vector3(0, height, 0);
                        var line = at - eye;
                        float length = line.Length();
                        if (
                            physics.Raycast(eye, line / length, out var hit, length, ~0, QueryTriggerInteraction.Ignore)
                            && hit.Distance < length - 0.3f
                        )
                        {
                            metres += Step;
                            behind.Add(hit.Collider!.Transform.Parent?.SceneObject.Name ?? "?");
                        }
                    }
                    if (metres > MostHidden)
                        hidden.Add(
                            $"{door.SceneObject.Name} to {hero.SceneObject.Name} at {height} m: {metres} m behind {string.Join(", ", behind)}"
                        );
                }
            }
        }
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    const float Step = 0.5f;

    /// <summary>Metres from his door over which a zombie comes out into sight.</summary>
    const float OutOfTheDoor = 6;

    /// <summary>The most metres of his way that a zombie may walk hidden: past a barrel, a bin, a crate or a car's end.</summary>
    const float MostHidden = 3;

    static IEnumerable<Vector3> Walk(IReadOnlyList<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            int steps = Math.Max(1, (int)(Vector3.Distance(a, b) / Step));
            for (int k = 0; k < steps; k++)
                yield return Vector3.Lerp(a, b, k / (float)steps);
        }
    }
}
