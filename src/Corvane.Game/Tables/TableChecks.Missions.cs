/*
 * Cross-checks the mission tables and appends a ConfigCellError for each bad cell to the list the
 * caller passes in, so one run can report many problems. A check pulls its tables from the
 * TableSet, walks the rows by index and reports through Add with the row index and column name.
 * Rows name map markers by number, and that number is not stored: it is the marker's place among
 * its mission's markers of the same kind. MarkersByMission counts them for range checks, while
 * WaveDoorsLieInTheHerosAim rebuilds the numbering in PosIndex order because it needs positions.
 * The checks share no state and leave the tables unchanged.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tables;

public static partial class TableChecks
{
    /// <summary>The first tutorial battle, which start-up opens by its id.</summary>
    public const int FirstTutorialMission = 1002001;

    /// <summary>
    /// Looks at mission rows on their own; whether other tables point at them correctly is checked
    /// in LevelDesignRowsNameMissions.
    /// </summary>
    static void MissionsAreWellFormed(TableSet t, List<ConfigCellError> p)
    {
        var missions = t.Get<ConfigMission>();
        var rows = missions.dataArray;
        // An empty catalogue reports nothing here. A missing mission has no row to point at, so
        // the error carries 0 in place of a row index.
        if (rows.Length > 0 && !missions.Index_Id.ContainsKey(FirstTutorialMission))
            p.Add(
                new ConfigCellError(
                    FileOf<ConfigMission>(),
                    0,
                    "Id",
                    $"the first tutorial battle {FirstTutorialMission} is missing"
                )
            );
        for (int i = 0; i < rows.Length; i++)
        {
            // The pattern fails for a null array as well as an empty one, so both are reported
            // without a separate null test.
            if (rows[i].BiasHpWave is not { Length: > 0 })
                Add<ConfigMission>(p, i, "BiasHpWave", "needs at least one wave factor");
            if (rows[i].MissionType is MissionType.Unknown or MissionType.Count)
                Add<ConfigMission>(p, i, "MissionType", "is no kind of mission");
            if (rows[i].Region < 1)
                Add<ConfigMission>(p, i, "Region", "regions count from 1");
        }
    }

    /// <summary>Level-design and mission-keyed rows name missions of the catalogue.</summary>
    static void LevelDesignRowsNameMissions(TableSet t, List<ConfigCellError> p)
    {
        var missions = t.Get<ConfigMission>().Index_Id;
        // Set-up rows keyed by mission; Waves reads each mission's wave count from here.
        var setUp = t.Get<ConfigMissionInitialize>().Index_MissionID;
        Missions(t.Get<ConfigMissionInitialize>(), static r => r.MissionID, "MissionID");
        Missions(t.Get<ConfigMissionMoveHero>(), static r => r.MissionID, "MissionID");
        Missions(t.Get<ConfigMissionCVFMode>(), static r => r.MissionID, "MissionID");
        Missions(t.Get<ConfigMissionPosInMap>(), static r => r.MissionID, "MissionID");
        Missions(t.Get<ConfigMissionSpawnZombie>(), static r => r.MissionID, "MissionID");
        Missions(t.Get<ConfigMissionSpawnEnemy>(), static r => r.MissionID, "MissionID");
        Missions(t.Get<ConfigMissionInteractiveObject>(), static r => r.MissionID, "MissionID");
        Missions(t.Get<StoryTellerByMission>(), static r => r.Id, "Id");
        Missions(t.Get<PiggyBankConfig>(), static r => r.MissionUnlock, "MissionUnlock");
        // A tip with MissionId 0 belongs to no single mission and passes. The tables above leave
        // zeroIsAny off, so a 0 there is looked up like any other id.
        Missions(t.Get<ConfigLoadingTip>(), static r => r.MissionId, "MissionId", zeroIsAny: true);

        // A wave outside the mission's wave count never spawns.
        Waves(t.Get<ConfigMissionSpawnZombie>(), static r => (r.MissionID, r.Wave));
        Waves(t.Get<ConfigMissionSpawnEnemy>(), static r => (r.MissionID, r.Wave));
        Waves(t.Get<ConfigMissionMoveHero>(), static r => (r.MissionID, r.Wave));
        Waves(t.Get<ConfigMissionCVFMode>(), static r => (r.MissionID, r.Wave));

        // Captures missions and p. T is inferred from the table argument and tells Add which table
        // the error belongs to; column must be given by hand because the selector does not reveal
        // its name.
        void Missions<T, TRow>(
            BaseConfig<T, TRow> table,
            Func<TRow, int> mission,
            string column,
            bool zeroIsAny = false
        )
            where T : BaseConfig<T, TRow>, new()
            where TRow : struct
        {
            var rows = table.dataArray;
            for (int i = 0; i < rows.Length; i++)
                if (!(zeroIsAny && mission(rows[i]) == 0) && !missions.ContainsKey(mission(rows[i])))
                    Add<T>(p, i, column, $"{mission(rows[i])} is no mission");
        }

        // The selector returns mission and wave together, because the same wave number can be
        // valid in one mission and out of range in another.
        void Waves<T, TRow>(BaseConfig<T, TRow> table, Func<TRow, (int Mission, int Wave)> wave)
            where T : BaseConfig<T, TRow>, new()
            where TRow : struct
        {
            var rows = table.dataArray;
            for (int i = 0; i < rows.Length; i++)
            {
                var (mission, n) = wave(rows[i]);
                // Waves count from 1: with NumberWave 3, waves 1 to 3 pass while 0 and 4 are
                // reported. A mission without a set-up row is skipped, since there is no wave
                // count to compare with.
                if (setUp.TryGetValue(mission, out var frame) && (n < 1 || n > frame.NumberWave))
                    Add<T>(p, i, "Wave", $"wave {n} is outside the mission's {frame.NumberWave} waves");
            }
        }
    }

    /// <summary>The markers of each mission, numbered from 1 per kind in ascending PosIndex.</summary>
    sealed class Markers
    {
        /// <summary>
        /// How many markers of each kind the mission has, which is also the highest number a row
        /// may use for that kind.
        /// </summary>
        public readonly Dictionary<PosInMapType, int> Count = [];
        /// <summary>
        /// Zombie doors counted separately for each appear type, because DoorIndex starts again at
        /// 1 for each type.
        /// </summary>
        public readonly Dictionary<AppearType, int> Doors = [];

        /// <summary>
        /// Gives 0 for a kind the mission lacks, so a range test from 1 to this count rejects any
        /// number.
        /// </summary>
        public int Of(PosInMapType type) => Count.GetValueOrDefault(type);
    }

    /// <summary>
    /// Keeps totals only, so the order of the rows does not matter here. Missions without markers
    /// get no entry, and callers must handle that.
    /// </summary>
    static Dictionary<int, Markers> MarkersByMission(TableSet t)
    {
        var result = new Dictionary<int, Markers>();
        foreach (var row in t.Get<ConfigMissionPosInMap>().dataArray)
        {
            if (!result.TryGetValue(row.MissionID, out var m))
                result.Add(row.MissionID, m = new Markers());
            m.Count[row.PosType] = m.Of(row.PosType) + 1;
            // A spawn marker becomes a door only if the first part of its text parses,
            // case-sensitively, as an AppearType. Otherwise it still counts under its PosType but
            // adds no door, and rows that count on it fail their DoorIndex test.
            if (
                row.PosType == PosInMapType.ZombieSpawnPos
                && Parts(row.ExtentData) is [var first, ..]
                && Enum.TryParse(first, false, out AppearType door)
            )
                m.Doors[door] = m.Doors.GetValueOrDefault(door) + 1;
        }
        return result;
    }

    /// <summary>Stand points, doors, soldier posts and object spots that rows name by number must exist.</summary>
    static void MarkersExistForTheirNumbers(TableSet t, List<ConfigCellError> p)
    {
        var markers = MarkersByMission(t);
        // Stands in for missions without markers, so their counts read as 0. It is shared by all
        // such missions and must never be written to.
        var empty = new Markers();
        Markers Of(int mission) => markers.GetValueOrDefault(mission) ?? empty;

        var frames = t.Get<ConfigMissionInitialize>().dataArray;
        for (int i = 0; i < frames.Length; i++)
        {
            var m = Of(frames[i].MissionID);
            // With two hero stand points, steps 1 and 2 pass while 0 and 3 are reported. The
            // set-up row needs a valid stand even when it also names a cover; move rows below are
            // treated differently.
            if (frames[i].DestinationStep < 1 || frames[i].DestinationStep > m.Of(PosInMapType.HeroSpawnPos))
                Add<ConfigMissionInitialize>(
                    p,
                    i,
                    "DestinationStep",
                    $"the mission has no hero stand point {frames[i].DestinationStep}"
                );
            // 0 means the hero does not start in cover, so only the upper end is tested.
            if (frames[i].IdCoverFirePos > m.Of(PosInMapType.CoverFirePos))
                Add<ConfigMissionInitialize>(
                    p,
                    i,
                    "IdCoverFirePos",
                    $"the mission has no cover-fire position {frames[i].IdCoverFirePos}"
                );
        }
        var moves = t.Get<ConfigMissionMoveHero>().dataArray;
        for (int i = 0; i < moves.Length; i++)
        {
            var m = Of(moves[i].MissionID);
            // A move goes either to a cover or to a stand point. DestinationStep is only tested
            // when no cover is named, because otherwise the step is not the target.
            if (
                moves[i].IdCoverFirePos == 0
                && (moves[i].DestinationStep < 1 || moves[i].DestinationStep > m.Of(PosInMapType.HeroSpawnPos))
            )
                Add<ConfigMissionMoveHero>(
                    p,
                    i,
                    "DestinationStep",
                    $"the mission has no hero stand point {moves[i].DestinationStep}"
                );
            if (moves[i].IdCoverFirePos > m.Of(PosInMapType.CoverFirePos))
                Add<ConfigMissionMoveHero>(
                    p,
                    i,
                    "IdCoverFirePos",
                    $"the mission has no cover-fire position {moves[i].IdCoverFirePos}"
                );
        }
        var covers = t.Get<ConfigMissionCVFMode>().dataArray;
        // Here 0 is an error, unlike in the set-up and move rows: each of these rows declares a
        // cover, so it must name a real one.
        for (int i = 0; i < covers.Length; i++)
            if (covers[i].IdCVFPos < 1 || covers[i].IdCVFPos > Of(covers[i].MissionID).Of(PosInMapType.CoverFirePos))
                Add<ConfigMissionCVFMode>(
                    p,
                    i,
                    "IdCVFPos",
                    $"the mission has no cover-fire position {covers[i].IdCVFPos}"
                );
        // Runs on the arrays already loaded above. It compares cover numbers between rows, whereas
        // the tests here compare them with the map's markers.
        CoverGraph(p, covers, moves);
        var zombies = t.Get<ConfigMissionSpawnZombie>().dataArray;
        for (int i = 0; i < zombies.Length; i++)
        {
            // The count is for this appear type alone. In a mission with three Ceiling doors and
            // one Jump door, DoorIndex 2 is right for a Ceiling zombie and wrong for a Jump one.
            int doors = Of(zombies[i].MissionID).Doors.GetValueOrDefault(zombies[i].AppearType);
            if (zombies[i].DoorIndex < 1 || zombies[i].DoorIndex > doors)
                Add<ConfigMissionSpawnZombie>(
                    p,
                    i,
                    "DoorIndex",
                    $"the mission has {doors} {zombies[i].AppearType} doors"
                );
        }
        var enemies = t.Get<ConfigMissionSpawnEnemy>().dataArray;
        for (int i = 0; i < enemies.Length; i++)
        {
            var m = Of(enemies[i].MissionID);
            if (enemies[i].GunnerPosIndex < 1 || enemies[i].GunnerPosIndex > m.Of(PosInMapType.GunnerPos))
                Add<ConfigMissionSpawnEnemy>(
                    p,
                    i,
                    "GunnerPosIndex",
                    $"the mission has no soldier position {enemies[i].GunnerPosIndex}"
                );
            // Pairs each list column with the marker kind its numbers refer to, so one loop tests
            // both and the error names the right column.
            foreach (
                var (column, text, kind) in new[]
                {
                    ("ListGunnerPos", enemies[i].ListGunnerPos, PosInMapType.GunnerPos),
                    ("ListCoverFirePos", enemies[i].ListCoverFirePos, PosInMapType.CoverFirePos),
                }
            )
            foreach (string n in Parts(text))
                if (!int.TryParse(n, Inv, out int k) || k < 1 || k > m.Of(kind))
                    Add<ConfigMissionSpawnEnemy>(p, i, column, $"\"{n}\" is no {kind} marker of the mission");
        }
        var objects = t.Get<ConfigMissionInteractiveObject>().dataArray;
        for (int i = 0; i < objects.Length; i++)
            if (
                objects[i].Index < 1
                || objects[i].Index > Of(objects[i].MissionID).Of(PosInMapType.InteractiveObjectPos)
            )
                Add<ConfigMissionInteractiveObject>(
                    p,
                    i,
                    "Index",
                    $"the mission has no object spot {objects[i].Index}"
                );
    }

    /// <summary>Each marker kind's ExtentData in the form the battle reads it.</summary>
    static void MarkerExtentDataReads(TableSet t, List<ConfigCellError> p)
    {
        var rows = t.Get<ConfigMissionPosInMap>().dataArray;
        // Mission and PosIndex pairs seen so far. Markers are numbered by sorting on PosIndex, so
        // a tie would leave open which of two markers gets the lower number.
        var order = new HashSet<(int, int)>();
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            // Add returns false from the second occurrence on, so the first row with a PosIndex is
            // not reported and the later ones are.
            if (!order.Add((r.MissionID, r.PosIndex)))
                Add<ConfigMissionPosInMap>(
                    p,
                    i,
                    "PosIndex",
                    "two markers of the mission share this PosIndex, so their numbers are undefined"
                );
            string[] parts = Parts(r.ExtentData);
            // Arms are tried from top to bottom and the first match wins, so a row gets at most
            // one ExtentData error. The two ZombieSpawnPos arms depend on that order: the first
            // rejects a missing or unknown appear type, the second checks the extra parts that
            // four of the types need. Path points there are optional, since All is true for no
            // elements: "Ceiling|2.5|4" passes. A kind without an arm falls through to null and is
            // accepted with any text.
            string? problem = r.PosType switch
            {
                PosInMapType.ZombieSpawnPos when parts.Length == 0 || !IsName<AppearType>(parts[0]) =>
                    "must start with an appear type",
                PosInMapType.ZombieSpawnPos
                    when parts.Length > 0
                        && parts[0]
                            is nameof(AppearType.Ceiling)
                                or nameof(AppearType.CrawlFall)
                                or nameof(AppearType.JumpFall)
                                or nameof(AppearType.Jump)
                        && (
                            parts.Length < 3
                            || !IsDecimal(parts[1])
                            || !IsDecimal(parts[2])
                            || !parts.Skip(3).All(IsPoint)
                        ) => "needs a push force, an upward force and path points",
                PosInMapType.CoverFirePos when parts.Length == 0 || !IsName<CoverFirePosType>(parts[0]) =>
                    "must name a cover-fire kind",
                PosInMapType.BatAttackArea when parts.Length == 0 || !IsPoint(parts[0]) => "must give a size as x;y;z",
                PosInMapType.BatSpline
                    when parts.Length == 0 || !parts[0].Split(';').All(IsDecimal) || !parts.Skip(1).All(IsPoint) =>
                    "must give a speed curve and path points",
                PosInMapType.NavMeshLink
                    when parts.Length < 3
                        || !IsInt(parts[0])
                        || !IsName<NavMeshLinkType>(parts[1])
                        || !parts[2].Split(';').All(IsInt) => "must give a wave, a link kind and agent kinds",
                PosInMapType.HeroNavMeshLink
                    when parts.Length < 4 || !IsInt(parts[0]) || !IsPoint(parts[2]) || !IsPoint(parts[3]) =>
                    "must give a wave, an area, a start and an end point",
                PosInMapType.DynamicObjectPos when parts.Length == 0 => "must name the asset path of its prop",
                _ => null,
            };
            if (problem is not null)
                Add<ConfigMissionPosInMap>(p, i, "ExtentData", $"a {r.PosType} marker {problem}");
        }
    }

    /// <summary>Way points, focus cutscenes and story lines of the spawn and move rows.</summary>
    static void SpawnTextsRead(TableSet t, List<ConfigCellError> p)
    {
        var zombies = t.Get<ConfigMissionSpawnZombie>().dataArray;
        // Bundle names; a cutscene key found among them is a story, and any other key is a card.
        var stories = t.Get<ConfigBundles>().Index_BundleName;
        // The mission in which each card first appears, in table order. Keys are compared
        // ordinally, so two spellings that differ in case are two cards.
        var cardMission = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < zombies.Length; i++)
        {
            if (!Parts(zombies[i].Destinations).All(IsPoint))
                Add<ConfigMissionSpawnZombie>(p, i, "Destinations", "way points are x;y;z separated by \"|\"");
            // The form must be tested before CardKey runs, because CardKey takes the sixth part
            // without checking that it exists.
            if (!IsFocusCutscene(zombies[i].CutSceneData))
                Add<ConfigMissionSpawnZombie>(p, i, "CutSceneData", FocusForm);
            else if (CardKey(zombies[i].CutSceneData, stories) is { } card)
            {
                // A card introduces its zombie: shown again in a later mission, it only holds the player up.
                int mission = zombies[i].MissionID;
                // TryAdd records the first mission and fails afterwards. A card first seen in
                // mission 5 may repeat in other rows of mission 5, but a row of mission 7 is
                // reported, and 5 stays on record for later rows.
                if (!cardMission.TryAdd(card, mission) && cardMission[card] != mission)
                    Add<ConfigMissionSpawnZombie>(
                        p,
                        i,
                        "CutSceneData",
                        $"the card {card} is shown in mission {cardMission[card]} already; a card introduces once"
                    );
            }
        }
        var enemies = t.Get<ConfigMissionSpawnEnemy>().dataArray;
        // Soldiers and, below, objects are tested for form only; the rule that a card introduces
        // once applies to zombie rows.
        for (int i = 0; i < enemies.Length; i++)
            if (!IsFocusCutscene(enemies[i].CutsceneData))
                Add<ConfigMissionSpawnEnemy>(p, i, "CutsceneData", FocusForm);
        var objects = t.Get<ConfigMissionInteractiveObject>().dataArray;
        for (int i = 0; i < objects.Length; i++)
            if (!IsFocusCutscene(objects[i].CutSceneData))
                Add<ConfigMissionInteractiveObject>(p, i, "CutSceneData", FocusForm);
        var moves = t.Get<ConfigMissionMoveHero>().dataArray;
        for (int i = 0; i < moves.Length; i++)
        {
            string[] parts = Parts(moves[i].CutSceneData);
            // No parts means no story line and passes. Otherwise there must be exactly three
            // parts; the story name itself is not looked up here.
            if (parts.Length > 0 && (parts.Length != 3 || !IsDecimal(parts[0]) || !IsInt(parts[1])))
                Add<ConfigMissionMoveHero>(p, i, "CutSceneData", "a story line is delay|once|story name");
        }
    }

    /// <summary>The text key of a focus cutscene that shows a card, not a mid-battle story; none for none.</summary>
    static string? CardKey(string? text, Dictionary<string, ConfigBundlesData> stories)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        // The text must already have passed IsFocusCutscene, or index 5 may be out of range.
        // Trimming matches the test there, so blanks around the key do not make it a different
        // card.
        string key = text.Split('|')[5].Trim();
        return stories.ContainsKey(key) ? null : key;
    }

    /// <summary>
    /// Shared by the errors for zombie, soldier and object rows; keep it in step with
    /// IsFocusCutscene.
    /// </summary>
    const string FocusForm = "a focus cutscene is delay|angle|height|speed|stop distance|key, numbers with \".\"";

    /// <summary>
    /// An absent cutscene is valid, so null and empty text pass. CardKey treats both as having no
    /// card.
    /// </summary>
    static bool IsFocusCutscene(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return true;
        // The fields are found by position, so dropping an empty one would shift the key out of
        // the sixth place.
        string[] parts = text.Split('|'); // empty parts count here
        // For example, "0.5|30|2|1|0|intro" passes: five numbers, then a key that is not blank.
        // Parts after the sixth are ignored.
        return parts.Length >= 6 && parts.Take(5).All(IsDecimal) && parts[5].Trim().Length > 0;
    }

    /// <summary>Every zombie, soldier and object a mission spawns has the rows the battle looks up.</summary>
    static void SpawnedKindsHaveRows(TableSet t, List<ConfigCellError> p)
    {
        var stats = t.Get<ConfigZombie>().Index_Type;
        var variants = t.Get<ConfigZombieType>().Group_Type;
        var bosses = t.Get<ConfigMiniBoss>().dataArray;
        var zombies = t.Get<ConfigMissionSpawnZombie>().dataArray;
        for (int i = 0; i < zombies.Length; i++)
        {
            var z = zombies[i];
            if (!stats.ContainsKey(z.ZombieType))
                Add<ConfigMissionSpawnZombie>(p, i, "ZombieType", $"{z.ZombieType} has no ConfigZombie row");
            // Uses the same lookup and key function as the spawn, so the check agrees with what
            // the battle finds. An empty result covers both a missing row and a row whose
            // ZombieBundle is empty.
            if (
                ContentRecord(variants, z.ZombieType, ConfigMissionSpawnZombie.ZombieKey(z.ZombieType, z.Level)).Length
                == 0
            )
                Add<ConfigMissionSpawnZombie>(
                    p,
                    i,
                    "Level",
                    $"{z.ZombieType} at level {z.Level} has no content record in ConfigZombieType"
                );
            // Only the MiniBoss super type needs this row; other super types are not looked up in
            // ConfigMiniBoss.
            if (z.ZombieSuperType == ZombieSuperType.MiniBoss && !bosses.Any(b => b.ZombieType == z.ZombieType))
                Add<ConfigMissionSpawnZombie>(p, i, "ZombieSuperType", $"{z.ZombieType} has no ConfigMiniBoss row");
        }
        var gunners = t.Get<ConfigGunner>().dataArray;
        var guns = t.Get<ConfigGunnersGun>().dataArray;
        var enemies = t.Get<ConfigMissionSpawnEnemy>().dataArray;
        for (int i = 0; i < enemies.Length; i++)
        {
            var e = enemies[i];
            // All four columns must match in one and the same row; matches spread over several
            // rows do not count.
            if (
                !gunners.Any(g =>
                    g.LevelGunner == e.LevelGunner
                    && g.GunnerSide == e.GunnerSuperType
                    && g.GunnerType == e.GunnerType
                    && g.GunnersGunType == e.GunnerGunType
                )
            )
                Add<ConfigMissionSpawnEnemy>(
                    p,
                    i,
                    "LevelGunner",
                    "no ConfigGunner row matches level, side, type and gun kind; the first row would stand in"
                );
            // The gun is found by its own level, LevelGun, and not by the soldier's LevelGunner,
            // so the two levels may differ.
            if (!guns.Any(g => g.LevelGun == e.LevelGun && g.GunnersGunType == e.GunnerGunType))
                Add<ConfigMissionSpawnEnemy>(
                    p,
                    i,
                    "LevelGun",
                    "no ConfigGunnersGun row matches level and gun kind; the first row would stand in"
                );
        }
        var kinds = t.Get<ConfigInteractiveObject>();
        var kindRows = kinds.dataArray;
        // Kind 3 at level 2 has id 3002, and 3002 / 1000 gives 3. Integer division rounds towards
        // zero, so -5 / 1000 is 0 and would match a kind with value 0; the sign test catches that.
        for (int i = 0; i < kindRows.Length; i++)
            if (kindRows[i].ID / 1000 != (int)kindRows[i].Type || kindRows[i].ID < 0)
                Add<ConfigInteractiveObject>(p, i, "ID", "the id must be kind x 1000 + level");
        var objects = t.Get<ConfigMissionInteractiveObject>().dataArray;
        // Builds the id from type and level through ConfigInteractiveObject.Key and looks it up,
        // so a known type with an undefined level is reported too.
        for (int i = 0; i < objects.Length; i++)
            if (!kinds.Index_ID.ContainsKey(ConfigInteractiveObject.Key(objects[i].Type, objects[i].Level)))
                Add<ConfigMissionInteractiveObject>(
                    p,
                    i,
                    "Level",
                    $"{objects[i].Type} has no ConfigInteractiveObject row at level {objects[i].Level}"
                );
    }

    /// <summary>The content record of a zombie kind for a zombie key, as the spawn looks it up.</summary>
    public static string ContentRecord(
        Dictionary<ZombieType, ConfigZombieTypeData[]> variants,
        ZombieType type,
        int key
    )
    {
        // Returns an empty string rather than null whenever nothing is found, so callers can test
        // Length directly.
        if (
            type is ZombieType.None or ZombieType.COUNT
            || !variants.TryGetValue(type, out var rows)
            || rows.Length == 0
        )
            return "";
        // A kind with a single row uses it for every key; its Id is not compared. Adding a second
        // row therefore changes the lookup: from then on each level in use needs a row with a
        // matching Id.
        if (rows.Length == 1)
            return rows[0].ZombieBundle ?? "";
        // With several rows only an exact Id counts, and there is no fallback to a neighbouring
        // level.
        foreach (var row in rows)
            if (row.Id == key)
                return row.ZombieBundle ?? "";
        return "";
    }

    /// <summary>A missing NPC level falls back to the top level, read off the last row, which every kind needs.</summary>
    static void NpcLevelsSuitTheFallback(TableSet t, List<ConfigCellError> p)
    {
        var npcs = t.Get<ConfigNPC>();
        var rows = npcs.dataArray;
        // The last row is read next, so an empty table has to leave here.
        if (rows.Length == 0)
            return;
        // Ids are level x 1000 + kind, so a last row with id 5002 means top level 5 and kind 2.
        int top = rows[^1].Id / 1000;
        for (int i = 0; i < rows.Length; i++)
        {
            // The top level comes from the last row only, not from a maximum, so row order
            // matters. With a last row of level 5, a row with id 6002 earlier in the table is
            // reported.
            if (rows[i].Id / 1000 > top)
                Add<ConfigNPC>(
                    p,
                    i,
                    "Id",
                    "a level above the last row's is never the fallback; the last row must hold the top level"
                );
            if (rows[i].Id % 1000 != (int)rows[i].Type)
                Add<ConfigNPC>(p, i, "Id", "the id must be kind + level x 1000");
            // For kind 2 and top level 5 this looks for id 5002. The test runs per row, so a kind
            // without its top level is reported once for each row it has.
            if (!npcs.Index_Id.ContainsKey((int)rows[i].Type + top * 1000))
                Add<ConfigNPC>(p, i, "Type", $"{rows[i].Type} has no row at the top level {top}");
        }
    }

    /// <summary>A running effect moves to the next id, so a kind's levels carry consecutive ids.</summary>
    static void TimedEffectLevelsAreConsecutive(TableSet t, List<ConfigCellError> p)
    {
        var rows = t.Get<ConfigAffectTime>().dataArray;
        // The id of the latest row of each group. Groups are followed separately, so their rows
        // may be mixed in the table.
        var last = new Dictionary<AffectTimeGroup, int>();
        for (int i = 0; i < rows.Length; i++)
        {
            // The first row of a group has no predecessor and may carry any id. For ids 10, 11, 13
            // in one group, 13 is reported because 12 was due.
            if (last.TryGetValue(rows[i].AffectTimeGroup, out int id) && rows[i].Id != id + 1)
                Add<ConfigAffectTime>(
                    p,
                    i,
                    "Id",
                    $"the level after {id} of {rows[i].AffectTimeGroup} must be {id + 1}"
                );
            // Stored even after an error, so one gap gives one report: after 13, id 14 passes.
            last[rows[i].AffectTimeGroup] = rows[i].Id;
        }
    }

    /// <summary>
    /// A cover's neighbours are covers its mission declares, and every declared cover has the move that walks the
    /// hero there; without it a direction button would start a walk that never arrives.
    /// </summary>
    static void CoverGraph(
        List<ConfigCellError> p,
        ConfigMissionCVFModeData[] covers,
        ConfigMissionMoveHeroData[] moves
    )
    {
        // Cover numbers start again in each mission, so the mission is part of the key. The set is
        // filled before any row is tested, because a cover may name a neighbour declared further
        // down.
        var declared = new HashSet<(int Mission, int Cover)>();
        foreach (var c in covers)
            declared.Add((c.MissionID, c.IdCVFPos));
        // Covers that some move leads to, in any wave. Moves with IdCoverFirePos 0 go to a stand
        // point and are left out.
        var walks = new HashSet<(int Mission, int Cover)>();
        foreach (var m in moves)
            if (m.IdCoverFirePos != 0)
                walks.Add((m.MissionID, m.IdCoverFirePos));
        for (int i = 0; i < covers.Length; i++)
        {
            var c = covers[i];
            if (!walks.Contains((c.MissionID, c.IdCVFPos)))
                Add<ConfigMissionCVFMode>(
                    p,
                    i,
                    "IdCVFPos",
                    $"no hero move of the mission leads to cover {c.IdCVFPos} (ConfigMissionMoveHero IdCoverFirePos)"
                );
            // Pairs each direction with its column name, so an error points at the exact cell. A
            // new direction column needs an entry here or it goes unchecked.
            foreach (
                var (column, id) in (ReadOnlySpan<(string, int)>)
                    [
                        ("LeftL", c.LeftL),
                        ("UpL", c.UpL),
                        ("DownL", c.DownL),
                        ("JumpUpL", c.JumpUpL),
                        ("JumpDownL", c.JumpDownL),
                        ("RightR", c.RightR),
                        ("UpR", c.UpR),
                        ("DownR", c.DownR),
                        ("JumpUpR", c.JumpUpR),
                        ("JumpDownR", c.JumpDownR),
                    ]
            )
                if (id != 0 && !declared.Contains((c.MissionID, id)))
                    Add<ConfigMissionCVFMode>(p, i, column, $"the mission declares no cover {id}");
        }
    }

    /// <summary>
    /// A wave's dead walk straight from their door to the hero, so each door a wave sends them through must lie
    /// within the hero's horizontal aim at the stand he holds in that wave (his stand point's facing turned by the
    /// offset, plus or minus half the limit): one outside it lands its zombie at his flank, where the crosshair
    /// cannot reach. A boss's door also lies in front of him or to his right (<see cref="BossDoorLeftLimit"/>).
    /// Stands in cover are left out, and a limit of a full turn reaches every door.
    /// </summary>
    /// <summary>
    /// Degrees a boss's door may lie left of the hero's aim at a stand. The camera looks over his right shoulder, so
    /// a boss that walks in from farther left ends its walk behind his body: it comes at him from in front or from
    /// his right.
    /// </summary>
    const float BossDoorLeftLimit = 5;

    /// <summary>
    /// Works in three steps: number the stands and doors of each mission, work out where the hero
    /// stands and aims in each wave, then measure the angle from that stand to the door of each
    /// zombie row.
    /// </summary>
    static void WaveDoorsLieInTheHerosAim(TableSet t, List<ConfigCellError> p)
    {
        // Mission, then stand number from 1, to its marker.
        var stands = new Dictionary<int, Dictionary<int, ConfigMissionPosInMapData>>();
        var doors = new Dictionary<(int Mission, AppearType Kind), List<ConfigMissionPosInMapData>>();
        // The sort is what gives markers their numbers: the first stand or door met is number 1.
        // Without it, numbers would follow table order and errors would name the wrong markers.
        foreach (var row in t.Get<ConfigMissionPosInMap>().dataArray.OrderBy(static r => r.PosIndex))
        {
            if (row.PosType == PosInMapType.HeroSpawnPos)
            {
                if (!stands.TryGetValue(row.MissionID, out var byNumber))
                    stands.Add(row.MissionID, byNumber = []);
                byNumber[byNumber.Count + 1] = row;
            }
            else if (
                row.PosType == PosInMapType.ZombieSpawnPos
                && Parts(row.ExtentData) is [var first, ..]
                && Enum.TryParse(first, false, out AppearType kind)
            )
            {
                if (!doors.TryGetValue((row.MissionID, kind), out var list))
                    doors.Add((row.MissionID, kind), list = []);
                list.Add(row);
            }
        }
        // Where the hero stands in each wave: the set-up's stand, then each wave's last move.
        var moves = t.Get<ConfigMissionMoveHero>().dataArray;
        // The aim in force for each wave. Stand 0 means the hero is in cover; since stands count
        // from 1, it finds no marker later and the wave's rows are skipped.
        var aims = new Dictionary<(int Mission, int Wave), (int Stand, float Offset, float Limit)>();
        foreach (var frame in t.Get<ConfigMissionInitialize>().dataArray)
        {
            var aim = (
                Stand: frame.IdCoverFirePos == 0 ? frame.DestinationStep : 0,
                Offset: frame.RotationOffsetH,
                Limit: frame.RotationLimitH
            );
            // The aim is declared outside this loop so that it carries over. With three waves and
            // a move only in wave 2, wave 1 uses the set-up's aim and waves 2 and 3 use the
            // move's.
            for (int wave = 1; wave <= frame.NumberWave; wave++)
            {
                // There is no break: when a wave has several moves, the last one in table order
                // decides.
                foreach (var move in moves)
                    if (move.MissionID == frame.MissionID && move.Wave == wave)
                        aim = (
                            move.IdCoverFirePos == 0 ? move.DestinationStep : 0,
                            move.RotationOffsetH,
                            move.RotationLimitH
                        );
                aims[(frame.MissionID, wave)] = aim;
            }
        }
        var zombies = t.Get<ConfigMissionSpawnZombie>().dataArray;
        for (int i = 0; i < zombies.Length; i++)
        {
            var z = zombies[i];
            // Rows whose wave, stand or door cannot be resolved are passed over, since there is no
            // angle to measure. Number errors are reported by the other checks, and the range test
            // on DoorIndex also protects the list access below.
            if (
                !aims.TryGetValue((z.MissionID, z.Wave), out var aim)
                || !stands.TryGetValue(z.MissionID, out var byNumber)
                || !byNumber.TryGetValue(aim.Stand, out var stand)
                || !doors.TryGetValue((z.MissionID, z.AppearType), out var list)
                || z.DoorIndex < 1
                || z.DoorIndex > list.Count
            )
                continue;
            // DoorIndex counts from 1, the list from 0.
            var door = list[z.DoorIndex - 1].Position;
            // With X before Z, Atan2 gives 0 degrees along +Z and 90 along +X. Subtracting the
            // stand's facing and the offset makes 0 straight ahead; negative values are to the
            // hero's left, positive ones to his right.
            float bearing =
                MathF.Atan2(door.X - stand.Position.X, door.Z - stand.Position.Z) * 180 / MathF.PI
                - (stand.Rotation.Y + aim.Offset);
            // Brings the angle into -180 up to, but not including, 180. The remainder keeps its
            // sign, so 540 is added to make it positive before the second remainder: 350 becomes
            // 890, then 170, then -10, and -350 becomes 10.
            bearing = ((bearing % 360) + 540) % 360 - 180;
            // A limit of 90 allows 45 degrees to either side, the edge included. The boss test
            // below runs only if this one finds nothing, so a row gets one error at most. It
            // applies to every super type except Normal, even when the limit is a full turn: a
            // bearing of -5 passes and -6 is reported.
            if (aim.Limit < 360 && MathF.Abs(bearing) > aim.Limit / 2)
                Add<ConfigMissionSpawnZombie>(
                    p,
                    i,
                    "DoorIndex",
                    $"door {z.AppearType} {z.DoorIndex} lies {bearing:0} degrees from the hero's aim at stand {aim.Stand} in wave {z.Wave}, outside its {aim.Limit / 2:0} degrees"
                );
            else if (z.ZombieSuperType != ZombieSuperType.Normal && bearing < -BossDoorLeftLimit)
                Add<ConfigMissionSpawnZombie>(
                    p,
                    i,
                    "DoorIndex",
                    $"the {z.ZombieType} boss's door {z.AppearType} {z.DoorIndex} lies {-bearing:0} degrees left of the hero's aim at stand {aim.Stand}: it ends its walk behind his body, where the camera over his right shoulder cannot see it"
                );
        }
    }
}
