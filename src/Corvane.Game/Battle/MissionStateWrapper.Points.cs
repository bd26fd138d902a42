using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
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

    SceneObject Renew(SceneObject? old, string fallbackName)
    {
        var parent = old?.Transform.Parent ?? Transform;
        var fresh = new SceneObject(SceneObject.World, old?.Name ?? fallbackName);
        fresh.Transform.SetParent(parent, worldPositionStays: false);
        if (old is not null)
            SceneObject.World.DestroyImmediate(old);
        return fresh;
    }

    /// <summary>One marker per row, in the order given; a row whose cells do not read is logged and skipped.</summary>
    public void InitPointInMap(ConfigMissionPosInMapData[] rows)
    {
        objectDisableByWave.Clear();
        foreach (var row in rows)
        {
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
        var fields = (row.ExtentData ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        switch (row.PosType)
        {
            case PosInMapType.ZombieSpawnPos:
                var appear = ParseEnum<AppearType>(Field(fields, 0, row));
                CreatePos<ZombieSpawnPos>(row, ZombieSpawnPosGroup!).AppearType = appear;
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
            case PosInMapType.CrawlerPos:
                var crawler = CreatePos<CrawlerNavMeshLinkGroup>(row, CrawlerPosGroup!);
                var first = new SceneObject(SceneObject.World, "pos1");
                first.Transform.SetParent(crawler.Transform, worldPositionStays: false);
                crawler.pos1 = first.Transform;
                break;
            case PosInMapType.BatAttackArea:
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
                    var path = new List<Vector3> { row.Position };
                    foreach (var field in fields)
                        path.Add(ParsePoint(field));
                    perch.SplineRef = SplinePath.Through(path.ToArray());
                }
                break;
            case PosInMapType.NavMeshLink:
            case PosInMapType.BatSpline:
            case PosInMapType.HeroNavMeshLink:
                // Links and flight paths serve jumpers, climbers and bats, which this game's missions do not send.
                Log.Warning(
                    $"[Battle] position row {row.ID}: {row.PosType} points are not built; the point is skipped"
                );
                break;
        }
    }

    /// <summary>A marker named after its kind, under its group, at the row's position and rotation.</summary>
    public T CreatePos<T>(ConfigMissionPosInMapData row, SceneObject parent)
        where T : Component, new()
    {
        var marker = new SceneObject(SceneObject.World, row.PosType.ToString());
        marker.Transform.SetParent(parent.Transform, worldPositionStays: false);
        marker.Transform.Position = row.Position;
        marker.Transform.EulerAnglesWorld = row.Rotation;
        return marker.AddComponent<T>();
    }

    static string Field(string[] fields, int index, ConfigMissionPosInMapData row) =>
        index < fields.Length
            ? fields[index]
            : throw new FormatException($"ExtentData '{row.ExtentData}' lacks field {index}");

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

    static Vector3 ParsePoint(string text)
    {
        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3)
            throw new FormatException($"'{text}' is not x;y;z");
        return new Vector3(ToFloat(parts[0]), ToFloat(parts[1]), ToFloat(parts[2]));
    }
}
