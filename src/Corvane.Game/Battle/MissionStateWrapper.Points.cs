/*
 * Turns a mission's position rows into scene objects: spawn markers, paths, props and navigation
 * links. ClearPointInMap leaves empty groups and makes the missing ones; InitPointInMap then hands
 * the rows one at a time to CreatePoint, which picks a builder by PosType and reads the extra
 * cells from ExtentData. The groups must exist before InitPointInMap runs, because CreatePoint
 * relies on them. The parsing helpers report a bad cell as a FormatException, which ends that row
 * alone. Links that belong to a wave are switched off and filed in objectDisableByWave, the state
 * these methods share besides the groups.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// The scene points of a coded mission, built from its position rows under one group object per kind.
public sealed partial class MissionStateWrapper
{
    /// <summary>Replaces each group object by a fresh empty one of the same name under the same parent.</summary>
    public void ClearPointInMap()
    {
        ZombieSpawnPosGroup = Renew(ZombieSpawnPosGroup, nameof(ZombieSpawnPosGroup));
        HeroSpawnPosGroup = Renew(HeroSpawnPosGroup, nameof(HeroSpawnPosGroup));
        GunnerPosGroup = Renew(GunnerPosGroup, nameof(GunnerPosGroup));
        CoverFirePosGroup = Renew(CoverFirePosGroup, nameof(CoverFirePosGroup));
        InteractiveObjectPosGroup = Renew(InteractiveObjectPosGroup, nameof(InteractiveObjectPosGroup));
        NavMeshLinkGroup = Renew(NavMeshLinkGroup, nameof(NavMeshLinkGroup));
        BatSplineGroup = Renew(BatSplineGroup, nameof(BatSplineGroup));
        BatAttackAreaGroup = Renew(BatAttackAreaGroup, nameof(BatAttackAreaGroup));
        JumperPosGroup = Renew(JumperPosGroup, nameof(JumperPosGroup));
        CrawlerPosGroup = Renew(CrawlerPosGroup, nameof(CrawlerPosGroup));
        HeroNavMeshLinkGroup = Renew(HeroNavMeshLinkGroup, nameof(HeroNavMeshLinkGroup));
        HunterPosGroup = Renew(HunterPosGroup, nameof(HunterPosGroup));
    }

    /// <summary>
    /// Carries over the name and parent of the old group, but not its own offset, rotation or
    /// components. A group that is missing, or has no parent, ends up under this component's
    /// transform.
    /// </summary>
    SceneObject Renew(SceneObject? old, string fallbackName)
    {
        var parent = old?.Transform.Parent ?? Transform;
        var fresh = new SceneObject(SceneObject.World, old?.Name ?? fallbackName);
        fresh.Transform.SetParent(parent, worldPositionStays: false);
        // The old group goes only after its parent and name have been read; the markers below it
        // go with it.
        if (old is not null)
            SceneObject.World.DestroyImmediate(old);
        return fresh;
    }

    /// <summary>One marker per row, in the order given; a row whose cells do not read is logged and skipped.</summary>
    public void InitPointInMap(ConfigMissionPosInMapData[] rows)
    {
        // The wave lists are refilled from these rows, so links of an earlier build do not linger
        // in them. The groups are not emptied here: a second call without ClearPointInMap adds a
        // second set of markers.
        objectDisableByWave.Clear();
        foreach (var row in rows)
        {
            // The try sits inside the loop so that one bad row does not cost the rows after it.
            // Only FormatException is caught, so a builder must throw that type to have its row
            // skipped.
            try
            {
                CreatePoint(row);
            }
            catch (FormatException e)
            {
                Log.Error($"[Battle] position row {row.ID}: {e.Message}; the point is skipped");
            }
        }
    }

    void CreatePoint(ConfigMissionPosInMapData row)
    {
        // Empty cells drop out here and move the later ones down: "a||b" puts b at index 1. A null
        // or empty ExtentData gives no fields, which suits the kinds that need none and fails in
        // Field for the others.
        var fields = (row.ExtentData ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        // A PosType without a case makes nothing and logs nothing.
        switch (row.PosType)
        {
            case PosInMapType.ZombieSpawnPos:
                // The kind is read before the marker is made, so an unreadable kind leaves no
                // marker behind.
                var appear = ParseEnum<AppearType>(Field(fields, 0, row));
                var door = CreatePos<ZombieSpawnPos>(row, ZombieSpawnPosGroup!);
                door.AppearType = appear;
                // Bats roused by gunfire fly in along their door's path, when it gives one; a Jump door's path is
                // a scripted leap.
                if (
                    appear is AppearType.Ceiling or AppearType.JumpFall or AppearType.CrawlFall or AppearType.Jump
                    || (appear is AppearType.RespondToGunfire && fields.Length > 1)
                )
                    door.AppearPathRef = CreateAppearPath(door.SceneObject, fields, row);
                break;
            case PosInMapType.HeroSpawnPos:
                CreatePos<HeroSpawnPos>(row, HeroSpawnPosGroup!);
                break;
            case PosInMapType.GunnerPos:
                CreatePos<GunnerPos>(row, GunnerPosGroup!);
                break;
            case PosInMapType.CoverFirePos:
                var kind = ParseEnum<CoverFirePosType>(Field(fields, 0, row));
                CreatePos<CoverFirePos>(row, CoverFirePosGroup!).CoverFirePosType = kind;
                break;
            case PosInMapType.InteractiveObjectPos:
                CreatePos<InteractiveObjectPos>(row, InteractiveObjectPosGroup!);
                break;
            case PosInMapType.JumperPos:
                CreatePos<JumperPos>(row, JumperPosGroup!);
                break;
            case PosInMapType.HunterPos:
                CreatePos<HunterPos>(row, HunterPosGroup!);
                break;
            case PosInMapType.RipperBossCheckPoint:
                // Boss check points share the hunter group, so renewing that group removes them
                // too.
                var checkPoint = CreatePos<CheckPointRipperBoss>(row, HunterPosGroup!);
                checkPoint.Step = int.Parse(Field(fields, 0, row), System.Globalization.CultureInfo.InvariantCulture);
                // Both flags are optional and count as set only when the cell is exactly "1"; a
                // missing cell or any other text reads as false.
                checkPoint.IsPowerShow = fields.Length > 1 && fields[1] == "1";
                checkPoint.IsLoop = fields.Length > 2 && fields[2] == "1";
                // Register comes last, once the step and both flags are in place.
                checkPoint.Register();
                break;
            case PosInMapType.CrawlerPos:
                var crawler = CreatePos<CrawlerNavMeshLinkGroup>(row, CrawlerPosGroup!);
                var first = new SceneObject(SceneObject.World, "pos1");
                first.Transform.SetParent(crawler.Transform, worldPositionStays: false);
                crawler.pos1 = first.Transform;
                break;
            case PosInMapType.BatAttackArea:
                // The whole of ExtentData is one x;y;z here, so the raw text is parsed and not the
                // split fields. "4;2;6" scales the view child by 4, 2 and 6 and is also stored as
                // the area's Size.
                var size = ParsePoint(row.ExtentData ?? "");
                var area = CreatePos<BatAttackArea>(row, BatAttackAreaGroup!);
                var view = new SceneObject(SceneObject.World, "View");
                view.Transform.SetParent(area.Transform, worldPositionStays: false);
                view.Transform.LocalScale = size;
                area.View = view.Transform;
                area.Size = size;
                break;
            case PosInMapType.EnvironmentObjectSpawnPos:
                var perch = CreatePos<EnvironmentObjectSpawnPos>(row, InteractiveObjectPosGroup!);
                if (fields.Length > 0)
                {
                    // The path starts at the marker itself, so a single extra point is enough for
                    // a curve. The points stand beside row.Position as world positions, unlike the
                    // node points of CreateSpline, which are local to their root.
                    var path = new List<Vector3> { row.Position };
                    foreach (var field in fields)
                        path.Add(ParsePoint(field));
                    perch.SplineRef = SplinePath.Through(path.ToArray());
                }
                break;
            case PosInMapType.NavMeshLink:
                CreateNavMeshLink(row, fields);
                break;
            case PosInMapType.DynamicObjectPos:
                CreateDynamicObject(row, Field(fields, 0, row));
                break;
            case PosInMapType.BatSpline:
                var bat = CreatePos<BatSpline>(row, BatSplineGroup!);
                // Field 0 is the speed curve, so the path nodes start at field 1.
                bat.SpeedModifyCurve = CreateAnimationCurve(Field(fields, 0, row));
                bat.SplineRef = CreateSpline(bat.SceneObject, fields, 1);
                break;
            case PosInMapType.HeroNavMeshLink:
                // Split again without dropping empty cells, so each cell keeps its index: in
                // "1||p|q" the area stays at index 1 as empty text and is rejected, where the
                // filtered fields would put p in its place.
                CreateHeroNavMeshLink(row, (row.ExtentData ?? "").Split('|'));
                break;
        }
    }

    /// <summary>A scene prop made from its template where the row puts it, among the markers that find it.</summary>
    void CreateDynamicObject(ConfigMissionPosInMapData row, string path)
    {
        // A path that loads no template is reported as a FormatException so that InitPointInMap
        // logs and skips it like an unreadable cell.
        if (Assets.Load<Template>(path) is not { } template)
            throw new FormatException($"no prop template at '{path}'");
        var prop = template.Instantiate(SceneObject.World, InteractiveObjectPosGroup!.Transform);
        prop.Transform.Position = row.Position;
        prop.Transform.EulerAnglesWorld = row.Rotation;
    }

    /// <summary>The agent kind of the hero's own links, by its index in the navigation settings.</summary>
    const int HeroAgentKindIndex = 4;

    /// <summary>
    /// A link zombies cross by jumping, climbing or crawling; field 0 is its wave (0: the whole battle), field 1 its
    /// kind, field 2 the agent kinds it serves, the rest its points.
    /// </summary>
    void CreateNavMeshLink(ConfigMissionPosInMapData row, string[] fields)
    {
        int wave = ToInt(Field(fields, 0, row));
        var kind = ParseEnum<NavMeshLinkType>(Field(fields, 1, row));
        // Each agent kind gets a NavLink of its own on the same object: "0;2" adds two.
        var agentKinds = Field(fields, 2, row).Split(';', StringSplitOptions.RemoveEmptyEntries);
        SceneObject link;
        Transform start,
            end;
        switch (kind)
        {
            case NavMeshLinkType.Jump:
                var path = CreatePos<AppearPath>(row, NavMeshLinkGroup!);
                path.Manual = true;
                path.Force = ToFloat(Field(fields, 3, row));
                path.ForceY = ToFloat(Field(fields, 4, row));
                path.SplineRef = CreateSpline(path.SceneObject, fields, 5);
                link = path.SceneObject;
                // CreateSpline has just made one child per path point, in order, so the first and
                // last children are the ends of the leap. Another child added to the link before
                // this step would shift them.
                var nodes = link.Transform.Children;
                if (nodes.Count < 2)
                    throw new FormatException("a jump link needs at least two path points");
                start = nodes[0];
                end = nodes[^1];
                break;
            case NavMeshLinkType.ClimbUp:
                var climb = CreatePos<NavMeshLinkCrawl>(row, NavMeshLinkGroup!);
                link = climb.SceneObject;
                // Fields 3 to 5 are the start, the grip and the end, all as world points.
                start = Child(link, "StartTrans", ParsePoint(Field(fields, 3, row)));
                climb.GripPoint = Child(link, "GripPoint", ParsePoint(Field(fields, 4, row))).SceneObject;
                end = Child(link, "EndTrans", ParsePoint(Field(fields, 5, row)));
                break;
            case NavMeshLinkType.CrawlWall:
                var wall = CreatePos<NavMeshLinkCrawlWall>(row, NavMeshLinkGroup!);
                link = wall.SceneObject;
                // Four world points in the order of travel: start, first grip, last grip, end. The
                // wall component keeps the start and end objects themselves, so it sees them where
                // SnapToMesh leaves them.
                start = Child(link, "StartTrans", ParsePoint(Field(fields, 3, row)));
                wall.Start = start.SceneObject;
                wall.GripPointStart = Child(link, "GripPointStart", ParsePoint(Field(fields, 4, row))).SceneObject;
                wall.GripPointEnd = Child(link, "GripPointEnd", ParsePoint(Field(fields, 5, row))).SceneObject;
                end = Child(link, "EndTrans", ParsePoint(Field(fields, 6, row)));
                wall.End = end.SceneObject;
                break;
            case NavMeshLinkType.Crawler:
            case NavMeshLinkType.Hunter:
                link = new SceneObject(
                    SceneObject.World,
                    kind == NavMeshLinkType.Crawler ? "CrawlerLink" : "HunterLink"
                );
                link.Transform.SetParent(NavMeshLinkGroup!.Transform, worldPositionStays: false);
                link.Transform.Position = row.Position;
                link.Transform.EulerAnglesWorld = row.Rotation;
                // Points and rotations alternate here: fields 3 and 4 are the start's position and
                // Euler angles, fields 5 and 6 the end's. ParsePoint reads both, as each is three
                // numbers.
                start = Child(link, "StartTrans", ParsePoint(Field(fields, 3, row)));
                start.EulerAnglesWorld = ParsePoint(Field(fields, 4, row));
                end = Child(link, "EndTrans", ParsePoint(Field(fields, 5, row)));
                end.EulerAnglesWorld = ParsePoint(Field(fields, 6, row));
                break;
            default:
                // Another link kind leaves before any object is made or filed under a wave.
                return;
        }
        var navigation = SceneObject.World.GetService<NavigationWorld>();
        foreach (var agentKind in agentKinds)
        {
            // The cell is an index into the navigation settings, while the link needs the kind's
            // id. With five kinds, 2 gives the id of the kind at index 2; 7, or a world without
            // navigation, uses the number itself as the id.
            int index = ToInt(agentKind);
            int agentTypeId =
                navigation is not null && index >= 0 && index < navigation.AgentKindCount
                    ? navigation.GetAgentKindByIndex(index).Id
                    : index;
            // Snapping moves the shared start and end objects, so it must come before their
            // positions are copied into this link. The next agent kind samples from where this one
            // left them.
            SnapToMesh(navigation, agentTypeId, start, end, row);
            var navLink = link.AddComponent<NavLink>();
            navLink.AgentTypeId = agentTypeId;
            navLink.Width = kind switch
            {
                NavMeshLinkType.Crawler => 0.5f,
                NavMeshLinkType.Hunter => 0.05f,
                _ => 0.2f,
            };
            navLink.CostModifier = kind == NavMeshLinkType.Hunter ? 1 : -1;
            // Crawler and hunter links can be crossed both ways; jumps, climbs and wall crawls run
            // only from start to end.
            navLink.Bidirectional = kind is NavMeshLinkType.Crawler or NavMeshLinkType.Hunter;
            navLink.AutoUpdatePosition = false;
            // The link holds its ends in its object's local space, so the world positions are
            // converted.
            navLink.StartPoint = link.Transform.InverseTransformPoint(start.Position);
            navLink.EndPoint = link.Transform.InverseTransformPoint(end.Position);
        }
        // A link of wave 0 stays on and is not filed.
        if (wave != 0)
        {
            link.SetActive(false);
            AddToWave(wave, link);
        }
    }

    /// <summary>
    /// Moves a link's two ends onto the mesh of the agent kind, each sampled a centimetre beyond its end so that it
    /// lands on the side it reaches; an end that finds no mesh keeps its place.
    /// </summary>
    static void SnapToMesh(
        NavigationWorld? navigation,
        int agentTypeId,
        Transform start,
        Transform end,
        ConfigMissionPosInMapData row
    )
    {
        if (navigation is null)
            return;
        // The direction is taken before either end moves, so snapping the start does not turn the
        // offset used for the end. Ends closer than 0.00001 give a zero direction, as a zero
        // vector cannot be normalized. For ends at x = 0 and x = 4 the samples lie at -0.01 and
        // 4.01.
        var along = end.Position - start.Position;
        var d = along.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(along);
        if (navigation.SamplePosition(start.Position - 0.01f * d, 0.5f, NavAreas.AllAreas, agentTypeId, out var first))
            start.Position = first.Position;
        else
            Log.Error($"NavMeshLink: Start Point not in nav mesh (position row {row.ID})");
        if (navigation.SamplePosition(end.Position + 0.01f * d, 0.5f, NavAreas.AllAreas, agentTypeId, out var last))
            end.Position = last.Position;
        else
            Log.Error($"NavMeshLink: End Point not in nav mesh (position row {row.ID})");
    }

    /// <summary>The hero's own link for one wave: always off until its wave switches it on.</summary>
    void CreateHeroNavMeshLink(ConfigMissionPosInMapData row, string[] fields)
    {
        // The fields are the wave, the area name, the start and the end. Unlike the zombies'
        // links, wave 0 has no special meaning here, and the ends are used as written without
        // being moved onto the mesh.
        int wave = ToInt(Field(fields, 0, row));
        var link = CreatePos<NavLink>(row, HeroNavMeshLinkGroup!);
        var navigation = SceneObject.World.GetService<NavigationWorld>();
        link.AgentTypeId =
            navigation is not null && HeroAgentKindIndex < navigation.AgentKindCount
                ? navigation.GetAgentKindByIndex(HeroAgentKindIndex).Id
                : HeroAgentKindIndex;
        link.Area = AreaByName(Field(fields, 1, row));
        link.Width = 0.35f;
        link.CostModifier = -1;
        link.Bidirectional = true;
        link.AutoUpdatePosition = false;
        link.StartPoint = link.Transform.InverseTransformPoint(ParsePoint(Field(fields, 2, row)));
        link.EndPoint = link.Transform.InverseTransformPoint(ParsePoint(Field(fields, 3, row)));
        link.SceneObject.SetActive(false);
        AddToWave(wave, link.SceneObject);
    }

    void AddToWave(int wave, SceneObject item)
    {
        // The first link of a wave creates that wave's list.
        if (!objectDisableByWave.TryGetValue(wave, out var items))
            objectDisableByWave[wave] = items = [];
        items.Add(item);
    }

    /// <summary>
    /// Spaces and case do not matter, so "Not Walkable" and "notwalkable" name the same area; a
    /// name outside these three rejects the row.
    /// </summary>
    static int AreaByName(string name) =>
        name.Replace(" ", "", StringComparison.Ordinal).ToUpperInvariant() switch
        {
            "WALKABLE" => NavAreas.Walkable,
            "NOTWALKABLE" => NavAreas.NotWalkable,
            "JUMP" => NavAreas.Jump,
            _ => throw new FormatException($"'{name}' is not a navigation area"),
        };

    /// <summary>A child at a world point.</summary>
    static Transform Child(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(parent.World, name);
        // Parenting comes before the position: set the other way round, the point would be taken
        // as an offset from the parent. The rotation is left to follow the parent.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.Position = position;
        return child.Transform;
    }

    /// <summary>
    /// A path through the points from <paramref name="startIndex"/> on, each a node child "Spline Node 000", "001",
    /// ... at that local position; none with fewer than two points.
    /// </summary>
    public static SplinePath? CreateSpline(SceneObject root, string[] data, int startIndex)
    {
        // The nodes are placed locally but collected as world positions, so the root must already
        // stand in its final place. With an unrotated, unscaled root at x = 10, the point "1;0;0"
        // enters the curve at x = 11. Numbering starts at startIndex, so with 3 the cell data[3]
        // becomes node 000.
        var nodes = new List<Vector3>();
        for (int i = startIndex; i < data.Length; i++)
        {
            var node = new SceneObject(
                root.World,
                string.Format(CultureInfo.InvariantCulture, "Spline Node {0:D3}", i - startIndex)
            );
            node.Transform.SetParent(root.Transform, worldPositionStays: false);
            node.Transform.LocalPosition = ParsePoint(data[i]);
            nodes.Add(node.Transform.Position);
        }
        return nodes.Count >= 2 ? SplinePath.Through(nodes.ToArray()) : null;
    }

    /// <summary>Keys from ";"-separated groups of four floats (time, value, in- and out-tangent).</summary>
    public static AnimationCurve CreateAnimationCurve(string raw)
    {
        // The floats are passed on as one flat list: "0;1;0;0;1;2;0;0" holds two keys, value 1 at
        // time 0 and value 2 at time 1, with flat tangents. The count is not checked here.
        var values = new List<float>();
        foreach (var part in raw.Split(';', StringSplitOptions.RemoveEmptyEntries))
            values.Add(ToFloat(part));
        return Missions.SpawningWaveState.CurveFromKeys(values);
    }

    /// <summary>
    /// A fraction such as "1.5", or a number too large for an int such as "3000000000", fails like
    /// any other unreadable text.
    /// </summary>
    static int ToInt(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"'{text}' is not a whole number");

    /// <summary>
    /// The path a door's zombies drop or crawl in along: fields 1 and 2 are its push forward and up, the points from
    /// field 3 on are its nodes.
    /// </summary>
    AppearPath CreateAppearPath(SceneObject door, string[] fields, ConfigMissionPosInMapData row)
    {
        // The path component sits on the door and its nodes are the door's children.
        // "CrawlFall|2|1|0;3;0|0;0;1" gives a push of 2 forward and 1 up, and two nodes local to
        // the door. With fewer than two nodes SplineRef is null and the row still stands, unlike a
        // jump link.
        var path = door.AddComponent<AppearPath>();
        path.Manual = true;
        path.Force = ToFloat(Field(fields, 1, row));
        path.ForceY = ToFloat(Field(fields, 2, row));
        path.SplineRef = CreateSpline(door, fields, 3);
        return path;
    }

    /// <summary>A marker named after its kind, under its group, at the row's position and rotation.</summary>
    public T CreatePos<T>(ConfigMissionPosInMapData row, SceneObject parent)
        where T : Component, new()
    {
        // Position and rotation are set in world space after parenting, so an offset on the group
        // does not shift the marker. The component is added last because it may act on its
        // transform: HeroSpawnPos levels its rotation in Awake, and a rotation written later would
        // undo that.
        var marker = new SceneObject(SceneObject.World, row.PosType.ToString());
        marker.Transform.SetParent(parent.Transform, worldPositionStays: false);
        marker.Transform.Position = row.Position;
        marker.Transform.EulerAnglesWorld = row.Rotation;
        return marker.AddComponent<T>();
    }

    /// <summary>
    /// A row with too few cells becomes a FormatException here, which InitPointInMap catches; plain
    /// indexing would throw a type it lets through.
    /// </summary>
    static string Field(string[] fields, int index, ConfigMissionPosInMapData row) =>
        index < fields.Length
            ? fields[index]
            : throw new FormatException($"ExtentData '{row.ExtentData}' lacks field {index}");

    /// <summary>
    /// TryParse also accepts bare numbers, even ones no member has, so IsDefined is needed to turn
    /// those away. Names must match in case.
    /// </summary>
    static T ParseEnum<T>(string text)
        where T : struct, Enum =>
        Enum.TryParse<T>(text.Trim(), out var value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"'{text}' is not a {typeof(T).Name}");

    /// <summary>A float in the invariant culture.</summary>
    public static float ToFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw new FormatException($"'{text}' is not a number");

    /// <summary>
    /// Exactly three numbers must remain after empty parts are dropped: "1;2;3;" reads, while
    /// "1;;3" has only two and is rejected.
    /// </summary>
    static Vector3 ParsePoint(string text)
    {
        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3)
            throw new FormatException($"'{text}' is not x;y;z");
        return new Vector3(ToFloat(parts[0]), ToFloat(parts[1]), ToFloat(parts[2]));
    }
}
