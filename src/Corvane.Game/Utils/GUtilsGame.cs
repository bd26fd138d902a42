using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Weapons;

namespace Corvane.Game.Utils;

/// <summary>The helpers of <see cref="GUtils"/> that read the game's own data.</summary>
public static class GUtilsGame
{
    // The aim-ray end point of each hero, and the frame it was found in; entries are never removed.
    static readonly Dictionary<Hero, int> dicHero_LastFrameGetEndRaycastPos = [];
    static readonly Dictionary<Hero, Vector3> dicHero_endRaycastPos = [];

    extension(GUtils)
    {
        /// <summary>The loadout of a mission type; an unknown type is out of range.</summary>
        public static LoadoutMissionType GetLoadoutMissionType(Tables.Missions.MissionType missionType) =>
            missionType switch
            {
                Tables.Missions.MissionType.SpecOps_AR or Tables.Missions.MissionType.Main_AR =>
                    LoadoutMissionType.AR_Double,
                Tables.Missions.MissionType.SpecOps_SG or Tables.Missions.MissionType.Main_SG =>
                    LoadoutMissionType.SG_Double,
                Tables.Missions.MissionType.Premium_SR or Tables.Missions.MissionType.Trial_SR => LoadoutMissionType.SR,
                Tables.Missions.MissionType.Premium_MG or Tables.Missions.MissionType.Trial_MG => LoadoutMissionType.MG,
                Tables.Missions.MissionType.Farm_AR or Tables.Missions.MissionType.Farm_SG =>
                    LoadoutMissionType.Farm_Double,
                _ => throw new ArgumentOutOfRangeException(nameof(missionType), missionType, null),
            };

        /// <summary>The gun kinds a loadout needs.</summary>
        public static List<GUN_TYPE> GetGunTypeRequired(LoadoutMissionType loadoutMissionType) =>
            loadoutMissionType switch
            {
                LoadoutMissionType.AR_Double => [GUN_TYPE.ASSAULT_RIFLE],
                LoadoutMissionType.SG_Double => [GUN_TYPE.SHOTGUN],
                LoadoutMissionType.SR => [GUN_TYPE.SNIPER_RIFLE],
                LoadoutMissionType.MG => [GUN_TYPE.MACHINE_GUN],
                LoadoutMissionType.Farm_Double =>
                [
                    GUN_TYPE.ASSAULT_RIFLE,
                    GUN_TYPE.SHOTGUN,
                    GUN_TYPE.SNIPER_RIFLE,
                    GUN_TYPE.MACHINE_GUN,
                ],
                _ => [GUN_TYPE.UNKNOWN],
            };

        /// <summary>The names of the guns equipped for the loadout and weapon region: gun 1, then gun 2.</summary>
        public static List<string> FindCurGunEquip(LoadoutMissionType loadoutMissionType, int weaponRegion)
        {
            List<string>? names = [];
            LoadoutUIView.GetCurGunBASEDPS(loadoutMissionType, weaponRegion, ref names);
            return names ?? [];
        }

        /// <summary>
        /// The end of the hero's aim ray, found once per frame and hero so that every caller in a frame gets the same
        /// point; false when a link from the hero to its aiming camera is missing.
        /// </summary>
        public static bool TryGetPosEndRaycast(Hero? hero, out Vector3 point)
        {
            point = Vector3.Zero;
            if (hero is null || !hero)
                return false;
            int frame = Time.FrameCount;
            if (
                dicHero_LastFrameGetEndRaycastPos.TryGetValue(hero, out int cachedFrame)
                && cachedFrame == frame
                && dicHero_endRaycastPos.TryGetValue(hero, out point)
            )
                return true;
            point = Vector3.Zero;
            // Each link is tested as a scene object, so a destroyed one counts as missing.
            var input = hero.HeroInGameInputRef;
            var fire = input ? input!.GunFireController : null;
            var aim = fire ? fire!.CrossHairShakeController : null;
            var cam = aim ? aim!.TFCam : null;
            if (!cam)
                return false;
            point = cam!.Position + cam.Forward * aim!.LengthRaycast;
            dicHero_LastFrameGetEndRaycastPos[hero] = frame;
            dicHero_endRaycastPos[hero] = point;
            return true;
        }

        /// <summary>The reward kinds that are used up when granted.</summary>
        public static bool IsConsumable(GAME_TYPE gameType) =>
            gameType
                is GAME_TYPE.UNKNOWN
                    or GAME_TYPE.RESOURCE_TYPE
                    or GAME_TYPE.QUEST_TYPE
                    or GAME_TYPE.ZombieType
                    or GAME_TYPE.MISSIONS
                    or GAME_TYPE.GUN_ITEM_FRAGMENT
                    or GAME_TYPE.HERO_EVOL_FRAGMENT
                    or GAME_TYPE.DRONE_FRAGMENT
                    or GAME_TYPE.HERO_SKIN_FRAGMENT
                    or GAME_TYPE.BONUS_PERCENT_POINT
                    or GAME_TYPE.ENEMY;

        /// <summary>
        /// The quantity scaled to the region: ceil(ScalePerUSDCent × quantity) of the type's first row for the
        /// region, the product rounded to a 32-bit float first; 0 with no such row. Held in 64 bits and saturated, so
        /// a large grant is neither cut to 32 bits nor wrapped negative.
        /// </summary>
        public static long GetScaleQuantity(int region, RESOURCE_TYPE resourceType, long quantity) =>
            GetScaleQuantity(region, resourceType, (double)quantity);

        /// <summary>The same for an amount that need not be whole (a pass reward's): scaled first, then rounded up.</summary>
        public static long GetScaleQuantity(int region, RESOURCE_TYPE resourceType, double quantity)
        {
            if (resourceType == RESOURCE_TYPE.UNKNOWN || ConfigResourceBaseValue.Instance is not { } table)
                return 0;
            if (!table.Group_ResourceType.TryGetValue(resourceType, out var rows))
                return 0;
            foreach (var row in rows)
                if (row.Region == region)
                    return Saturate(Math.Ceiling((double)(float)(row.ScalePerUSDCent * quantity)));
            return 0;
        }

        public static long GetScaleQuantity(RESOURCE_TYPE resourceType, long quantity) =>
            GUtils.GetScaleQuantity(MainGame.GetCurRegion(), resourceType, quantity);

        /// <summary>A store pack's quantity: region-scaled for a resource pack that asks for it, else the row's own.</summary>
        public static long GetQuantity(ShopIAPConfigData row)
        {
            if (!row.UseScaleQuantity)
                return row.Quantity;
            if (
                row.GameType == GAME_TYPE.RESOURCE_TYPE
                && Enum.TryParse<RESOURCE_TYPE>(row.ResourceName, out var type)
                && IsName(type, row.ResourceName)
            )
                return GUtils.GetScaleQuantity(type, row.Quantity);
            return 0;
        }
    }

    // Enum parsing also takes numbers and padded text; only the value's exact name counts here.
    static bool IsName(RESOURCE_TYPE type, string? text) => text is not null && Enum.GetName(type) == text;

    static long Saturate(double value) =>
        double.IsNaN(value) ? 0
        : value >= long.MaxValue ? long.MaxValue
        : value <= long.MinValue ? long.MinValue
        : (long)value;
}
