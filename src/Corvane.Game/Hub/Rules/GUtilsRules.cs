using Corvane.Engine;
using Corvane.Framework.Utils;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Hub.Rules;

/// <summary>The damage-per-second formulas of <see cref="GUtils"/>, and the HP factor of power-scaled missions.</summary>
public static class GUtilsRules
{
    extension(GUtils)
    {
        /// <summary>Damage per second from level (and optionally overdrive) damage, without buffs; 0 for no gun.</summary>
        public static double GetDPS(ActiveGun? activeGun, bool isIncludeOverdrive)
        {
            if (activeGun is null)
                return 0;
            double damage = isIncludeOverdrive
                ? activeGun.TotalDamage
                : activeGun.TotalDamage - activeGun.DamageByOverdrive;
            // A level damage swamped by a huge overdrive damage cancels out in doubles; recover it in integers.
            if (!isIncludeOverdrive && damage == 0.0)
                damage = (double)(activeGun.BigTotalDamage - activeGun.BigDamageOverdrive);
            return Formula(
                damage,
                activeGun.FireRate,
                activeGun.ClipSize,
                activeGun.ReloadTime,
                activeGun.CritChance,
                activeGun.CritDmg
            );
        }

        /// <summary>Damage per second from raw stats; bulletFrag and bulletCountTrigger do not enter it.</summary>
        public static double GetDPS(
            double damage,
            double fireRate,
            double clipSize,
            double reloadTime,
            double bulletFrag,
            double critChance,
            double critDamage,
            double bulletCountTrigger
        ) => Formula(damage, fireRate, clipSize, reloadTime, critChance, critDamage);

        /// <summary>Damage per second after the buff set; 0 when either is missing or the computation fails.</summary>
        public static double GetDPSAfterBuff(ActiveGun? activeGun, AllBuffData? allBuffData)
        {
            if (activeGun is null || allBuffData is null)
                return 0;
            try
            {
                return Buffed(
                    activeGun.TotalDamage,
                    activeGun.FireRate,
                    activeGun.ClipSize,
                    activeGun.ReloadTime,
                    activeGun.CritChance,
                    activeGun.CritDmg,
                    allBuffData,
                    activeGun.GunConfig.BulletCountTrigger
                );
            }
            catch (Exception e)
            {
                Log.Info(e.Message ?? "");
                return 0;
            }
        }

        public static double GetDPSAfterBuff(
            double damage,
            double fireRate,
            double clipSize,
            double reloadTime,
            double bulletFrag,
            double critChance,
            double critDamage,
            AllBuffData allBuffData,
            int bulletCountTrigger
        ) => Buffed(damage, fireRate, clipSize, reloadTime, critChance, critDamage, allBuffData, bulletCountTrigger);

        /// <summary>
        /// The zombie HP factor of power-scaled missions: power over required power, never below 1. A required power of
        /// 0 or less gives 1.
        /// </summary>
        public static double CalculateBiasHPByMissionType(ConfigMissionData configMissionData)
        {
            ActiveGun? gun;
            switch (configMissionData.MissionType)
            {
                case MissionType.Premium_SR or MissionType.Premium_MG or MissionType.Farm_AR or MissionType.Farm_SG:
                    gun = TotalMaxPowerAll.CurGunStrongerInBattle;
                    break;
                case MissionType.Trial_MG or MissionType.Trial_SR:
                    gun =
                        GunManager.listGunInBattle is { Count: > 0 } list && list[0] is { } first
                            ? first
                            : TotalMaxPowerAll.CurGunStrongerInBattle;
                    break;
                default:
                    return 1;
            }
            double power = TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
            double required = configMissionData.RequiredPower;
            if (required <= 0 || power < required)
                return 1;
            return power / required;
        }
    }

    // Seconds to empty one magazine and reload it, then the mean damage of its shots over that time.
    static double Formula(
        double damage,
        double fireRate,
        double clipSize,
        double reloadTime,
        double critChance,
        double critDamage
    )
    {
        double cycle = clipSize / (fireRate / 60) + reloadTime;
        double shotsPerMinute = 60 / cycle * clipSize;
        double meanDamage = damage * (1 - critChance / 100) + damage * (critChance / 100) * critDamage;
        double dps = shotsPerMinute * meanDamage / 60;
        // A fire rate of 0 makes the cycle infinite; the gun then deals nothing.
        return double.IsNaN(dps) ? 0 : dps;
    }

    static double Buffed(
        double damage,
        double fireRate,
        double clipSize,
        double reloadTime,
        double critChance,
        double critDamage,
        AllBuffData buffs,
        int bulletCountTrigger
    ) =>
        Formula(
            buffs.GetDamage(damage),
            buffs.GetFireRate(fireRate),
            buffs.GetClipSize(clipSize, bulletCountTrigger),
            buffs.GetReload(reloadTime),
            buffs.GetCritChange(critChance),
            buffs.GetCritDamage(critDamage)
        );
}
