/*
 * Checks level-art helpers whose results can be worked out by hand: packing rectangles into an
 * atlas page, group numbers and names, rounding, and path search. The search tests build a small
 * graph of Spot nodes on a line, join them with Link and go through Find, which turns the finder's
 * callbacks into a return value. The finder needs its nodes from Init before FindPath; otherwise
 * it reports through the error callback, which one test collects in a list.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools.LevelArt;

namespace Corvane.Game.Tests.DevTools.LevelArt;

public sealed class AtlasAndPathTests
{
    static (int, int, int, int) Box(UVRegion r) => (r.X, r.Y, r.W, r.H);

    [Fact]
    public void Regions_are_placed_first_fit_and_leave_their_leftovers_in_order()
    {
        var page = new UVLayout(0, 0, 2048, 2048);
        Assert.Equal((0, 0, 512, 256), Box(page.AddRegion(512, 256)!));
        // Two leftovers remain: the strip to the right at the region's own height (2048 - 512 =
        // 1536 wide), then the full-width band beyond it (2048 - 256 = 1792 high).
        Assert.Equal([(512, 0, 1536, 256), (0, 256, 2048, 1792)], page.regions.Select(Box));

        var row = new UVLayout(0, 1, 2048, 2048);
        // The row variant keeps only the full-width band and gives up the strip beside the region;
        // the column variant below keeps only the full-height strip.
        row.AddRegionRow(512, 256);
        Assert.Equal([(0, 256, 2048, 1792)], row.regions.Select(Box));
        var col = new UVLayout(0, 2, 2048, 2048);
        col.AddRegionCol(512, 256);
        Assert.Equal([(512, 0, 1536, 2048)], col.regions.Select(Box));

        var exact = new UVLayout(0, 3, 64, 64);
        Assert.NotNull(exact.AddRegion(64, 64));
        // An exact fit must not leave zero-sized regions behind.
        Assert.Empty(exact.regions);
        var small = new UVLayout(0, 4, 64, 64);
        // One unit too wide: the answer is null and the free list stays as it was.
        Assert.Null(small.AddRegion(65, 10));
        Assert.Equal([(0, 0, 64, 64)], small.regions.Select(Box));

        var region = new UVRegion(512, 256, 512, 512, 0, page);
        // Pixel corners divided by the page size: 512 / 2048 = 0.25 and 256 / 2048 = 0.125. The
        // far corner is (1024, 768) / 2048 = (0.5, 0.375).
        Assert.Equal(new Vector2(0.25f, 0.125f), region.GetUVMin());
        Assert.Equal(new Vector2(0.5f, 0.375f), region.GetUVMax());
    }

    [Fact]
    public void Groups_names_and_the_atlas_lists_behave_as_the_tools_expect()
    {
        var world = new World();
        world.MakeCurrent();
        var group = new SceneObject(world, "g").AddComponent<MaterialGroup>();
        group.Group = AtlasGroup.Wood;
        group.GroupID = 3;
        Assert.Equal(1003, group.GetGroupID());
        group.Group = AtlasGroup.DontCare;
        group.GroupID = 0;
        Assert.Equal(8000, group.GetGroupID());

        var names = new NameManager();
        // The space and the opening bracket each become an underscore and the closing bracket
        // disappears. A name with nothing usable left, like the last one here, falls back to the
        // second argument.
        Assert.Equal("Rock__1", names.GetName("Rock (1)", "Obj"));
        // These two calls use up the earlier names, so the third request ends in _2.
        names.GetName("Rock", "Obj");
        names.GetName("Rock", "Obj");
        Assert.Equal("Rock_2", names.GetName("Rock", "Obj"));
        Assert.Equal("Obj", names.GetName("(.)", "Obj"));

        var atlas = new SceneObject(world, "atlas").AddComponent<UVAtlas>();
        var base1 = new SceneObject(world, "base");
        base1.SetActive(false);
        atlas.AddBaseObject(base1);
        atlas.RemoveAllAtlasObject(); // no atlas objects: still shows the base
        Assert.True(base1.ActiveSelf);
        Assert.Null(atlas.BaseObjects);
        Assert.Equal("", new TemplateDatabase().GetReplacePath("missing"));
    }

    sealed class Spot(string name, bool open = true) : NodeBase
    {
        public readonly string Name = name;
        public float X;
        public float Bonus;

        /// <summary>
        /// The bonus belongs to the node being entered, so b costs 1 + 5 = 6 from either neighbour.
        /// </summary>
        public override float DistanceToNode(NodeBase? pre, NodeBase node) =>
            MathF.Abs(((Spot)node).X - X) + ((Spot)node).Bonus;

        /// <summary>
        /// Leaves the bonus out, so with bonuses of zero or more the estimate never exceeds the
        /// real cost.
        /// </summary>
        public override float HeuristicToNode(NodeBase? pre, NodeBase end) => MathF.Abs(((Spot)end).X - X);

        /// <summary>
        /// True means the node may be entered; a Spot made with open: false blocks the path.
        /// </summary>
        public override bool IsEmpty() => open;

        public override void InitChildren() { }
    }

    static Spot S(string name, float x, bool open = true, float bonus = 0) => new(name, open) { X = x, Bonus = bonus };

    /// <summary>
    /// Children are one-way, so a two-way edge needs both additions.
    /// </summary>
    static void Link(Spot a, Spot b)
    {
        a.Children.Add(b);
        b.Children.Add(a);
    }

    static PathResult<Spot> Find(AStarSystem finder, Spot from, Spot to)
    {
        PathResult<Spot>? result = null;
        // Relies on a callback having run by the time FindPath returns; an error fails the test at
        // once.
        finder.FindPath(from, to, r => result = r, e => Assert.Fail(e));
        return result!;
    }

    [Fact]
    public void The_path_finder_takes_the_cheapest_way_and_falls_back_to_the_closest_partial_path()
    {
        // a - b - d and a - c - d; going through b costs a bonus.
        Spot a = S("a", 0),
            b = S("b", 1, bonus: 5),
            c = S("c", 1),
            d = S("d", 2),
            shut = S("shut", 3, open: false);
        Link(a, b);
        Link(a, c);
        Link(b, d);
        Link(c, d);
        Link(d, shut);
        var finder = new AStarSystem();
        finder.Init(new List<Spot> { a, b, c, d, shut });

        var best = Find(finder, a, d);
        Assert.True(best.Result);
        // Through b the way costs 6 + 1 = 7, through c it costs 1 + 1 = 2.
        Assert.Equal(["a", "c", "d"], best.Path.Select(s => s.Name));
        Assert.Equal(2f, best.Distance);

        var self = Find(finder, a, a);
        Assert.True(self.Result);
        Assert.Equal(["a"], self.Path.Select(s => s.Name));
        Assert.Equal(0f, self.Distance);

        // The end cannot be entered: the partial path to the node estimated closest, Result false.
        var blocked = Find(finder, a, shut);
        Assert.False(blocked.Result);
        // d at 2 lies one unit from shut at 3, nearer than a, b or c, so the path stops there.
        Assert.Equal(["a", "c", "d"], blocked.Path.Select(s => s.Name));
    }

    [Fact]
    public void The_path_finder_reports_missing_maps_and_nodes()
    {
        var finder = new AStarSystem();
        var errors = new List<string>();
        Spot a = S("a", 0),
            b = S("b", 1);
        // A finder without Init and one given an empty list report the same message; the third
        // call knows a but not b.
        finder.FindPath(a, b, _ => Assert.Fail("no result expected"), errors.Add);
        finder.Init(new List<Spot>());
        finder.FindPath(a, b, _ => Assert.Fail("no result expected"), errors.Add);
        finder.Init(new List<Spot> { a });
        finder.FindPath(a, b, _ => Assert.Fail("no result expected"), errors.Add);
        Assert.Equal(["Have no Maps", "Have no Maps", "Can't find Node Start or Node End"], errors);
    }

    /// <summary>
    /// A single rounding to three decimals would turn 1.2344951 into 1.234 and fail the second
    /// case.
    /// </summary>
    [Theory]
    [InlineData(0.0004f, 0f)]
    [InlineData(1.2344951f, 1.235f)]
    [InlineData(-2.5f, -2.5f)]
    public void Rounding_keeps_three_decimals(float x, float expected) => Assert.Equal(expected, FloatValue.Round(x));

    [Fact]
    public void Grid_node_steps_cost_their_length_plus_climb_and_bonus()
    {
        var here = new Node3D { Point = Vector3.Zero, D = 1 };
        var up = new Node3D { Point = new Vector3(1, 0.2f, 0) };
        var flat = new Node3D { Point = new Vector3(1, 0, 0), BonusDistance = 0.5f };
        // The step is about 1.02 long and costs 2 more for rising 0.2; here is passed as its own
        // predecessor, so there is no earlier direction to turn from.
        Assert.Equal(up.Point.Length() + 2, here.DistanceToNode(here, up), 4);
        var behind = new Node3D { Point = new Vector3(-1, 0, 0) };
        // Length 1 plus the entered node's bonus of 0.5.
        Assert.Equal(1.5f, here.DistanceToNode(behind, flat), 4); // straight on: no turn penalty
        var side = new Node3D { Point = new Vector3(0, 0, 1) };
        Assert.Equal(2f, here.DistanceToNode(behind, side), 4); // a turn adds D
        here.Dependencies.Add(flat);
        // Children are filled from Dependencies by this call.
        here.InitChildren();
        Assert.Single(here.Children);
    }
}
