/*
 * Computes loadout power as a product: the gun's damage per second, then the factors of hero, skin
 * and drones, with each one's gain and a text trace kept in the result. The short TotalMaxPower
 * variants only choose the inputs, from what the player has equipped or from defaults, and pass
 * them to the five-argument method. That method writes to the gun it measures, so asking for a
 * power is not a pure read. The strongest gun is cached per region and has to be reset when its
 * inputs change; drone damage is derived from the same power and the shares of the tunables table.
 */
using System.Globalization;
using System.Text;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Utils;

/// <summary>
/// Loadout power: a gun's damage per second with overdrive, times the hero's, the skin's and the drones' factors. Also
/// keeps the strongest usable gun per region and the battle's stronger gun.
/// </summary>
public static class TotalMaxPowerAll
{
    /// <summary>The region whose guns the player is looking at.</summary>
    public static int CurRegionSelect = 1;

    /// <summary>
    /// Keyed by region. A null value means the same as no entry: the region's gun is searched for
    /// again on the next read.
    /// </summary>
    public static readonly Dictionary<int, ActiveGun?> dicStrongestGunBASEDPS = [];

    static ActiveGun? curGunStrongerInBattle;

    // -1 until read from the tunables table, then kept for the process.
    static float sharePowerGun = -1,
        sharePowerDrone1 = -1,
        sharePowerDrone2 = -1;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The gun whose power drives drone damage and the HP factor of the coming or running battle.</summary>
    public static ActiveGun? CurGunStrongerInBattle
    {
        get => curGunStrongerInBattle;
        // Each assignment tells the power display to update, even when the same gun is set again.
        set
        {
            curGunStrongerInBattle = value;
            TopTotalPower.CallUpdate();
        }
    }

    /// <summary>
    /// The gun's part of the loadout power, by the number of non-zero ids in the equipped list.
    /// With shares of 0.6 for the gun and 0.15 for the second drone, no drone gives 1, one drone
    /// gives 0.75 and two give 0.6.
    /// </summary>
    public static float SharePowerGun
    {
        get
        {
            ReadShares();
            if (CampaignMissionsView.IsCVF)
                return 1;
            int count = 0;
            foreach (int id in MainGameDrone.DroneEquipped)
                if (id != 0)
                    count++;
            // The gun takes over the share of an empty second slot.
            return count switch
            {
                0 => 1,
                1 => sharePowerGun + sharePowerDrone2,
                _ => sharePowerGun,
            };
        }
    }

    public static float SharePowerDrone1
    {
        get
        {
            ReadShares();
            return sharePowerDrone1;
        }
    }

    public static float SharePowerDrone2
    {
        get
        {
            ReadShares();
            return sharePowerDrone2;
        }
    }

    /// <summary>Forgets the shares and the caches, as at process start.</summary>
    public static void ResetState()
    {
        // Writes the gun field directly rather than through its property, so a reset sends no
        // display update. The shares go back to -1, which makes the next read fetch them from the
        // table again.
        CurRegionSelect = 1;
        dicStrongestGunBASEDPS.Clear();
        curGunStrongerInBattle = null;
        sharePowerGun = sharePowerDrone1 = sharePowerDrone2 = -1;
    }

    static void ReadShares()
    {
        // A single negative share has all three read again, so a read that failed halfway is
        // repeated in full next time.
        if (sharePowerGun >= 0 && sharePowerDrone1 >= 0 && sharePowerDrone2 >= 0)
            return;
        sharePowerGun = ReadShare("SharePowerGun");
        sharePowerDrone1 = ReadShare("SharePowerDrone1");
        sharePowerDrone2 = ReadShare("SharePowerDrone2");
    }

    static float ReadShare(string key)
    {
        // There is no fallback: the table must be loaded and hold the key before a share is first
        // asked for. Parsing is culture-invariant, so a decimal point reads the same on every
        // device.
        var row = ConfigSingleParams.Instance!.Index_Type[key];
        return float.Parse(row.ValueString, NumberStyles.Float, Invariant);
    }

    /// <summary>
    /// Power of what the player has equipped now, with the strongest gun of the selected region.
    /// With no usable gun there, the result is an empty one, not null.
    /// </summary>
    public static DataPowerDetail TotalMaxPower() =>
        TotalMaxPower(
            SelectedHero,
            StrongestGunBASEDPS,
            WornSkin(SelectedHero),
            WornEvolution(SelectedHero),
            MainGameDrone.DroneEquipped
        );

    /// <summary>
    /// Rates a given gun with the equipped hero, skin and drones. The search for the strongest gun
    /// calls this for each candidate, so it must not read StrongestGunBASEDPS itself, or the two
    /// would call each other without end.
    /// </summary>
    public static DataPowerDetail TotalMaxPower(ActiveGun? activeGun) =>
        TotalMaxPower(
            SelectedHero,
            activeGun,
            WornSkin(SelectedHero),
            WornEvolution(SelectedHero),
            MainGameDrone.DroneEquipped
        );

    /// <summary>
    /// Takes the skin and evolution that this hero wears, not those of the selected hero, so the
    /// preview matches what a switch would give.
    /// </summary>
    public static DataPowerDetail TotalMaxPowerByReplaceHero(string heroName) =>
        TotalMaxPower(
            heroName,
            StrongestGunBASEDPS,
            WornSkin(heroName),
            WornEvolution(heroName),
            MainGameDrone.DroneEquipped
        );

    /// <summary>
    /// A null list gives null, while an empty list is a valid loadout without drones.
    /// </summary>
    public static DataPowerDetail? TotalMaxPowerByReplaceDrones(List<int>? listDroneIDs) =>
        listDroneIDs is null
            ? null
            : TotalMaxPower(
                SelectedHero,
                StrongestGunBASEDPS,
                WornSkin(SelectedHero),
                WornEvolution(SelectedHero),
                listDroneIDs
            );

    public static DataPowerDetail TotalMaxPowerByReplaceHeroSkin(string heroName, string skinName, int skinEvol) =>
        TotalMaxPower(heroName, StrongestGunBASEDPS, skinName, skinEvol, MainGameDrone.DroneEquipped);

    public static DataPowerDetail TotalMaxPowerDefault() => TotalMaxPowerWithHero(MainGame.DefaultHeroName);

    /// <summary>
    /// A baseline that leaves out the player's equipment: default gun, the hero's default skin at
    /// evolution 1 and no drones. It still depends on CurRegionSelect, because the default gun is
    /// picked from that region.
    /// </summary>
    public static DataPowerDetail TotalMaxPowerWithHero(string heroName) =>
        TotalMaxPower(heroName, GetActiveGunDefault(), MainGameHeroSkin.GetDefaultFragmentSkinHero(heroName), 1, []);

    /// <summary>
    /// The hero is looked up from the skin, so the two belong together.
    /// </summary>
    public static DataPowerDetail TotalMaxPowerWithSkin(string skinName, int skinEvol) =>
        TotalMaxPower(MainGameHeroSkin.GetHeroNameByFragSkin(skinName), GetActiveGunDefault(), skinName, skinEvol, []);

    public static DataPowerDetail TotalMaxPowerWithDrone(int droneID) => TotalMaxPowerWithDrone(droneID, 0);

    public static DataPowerDetail TotalMaxPowerWithDrone(int droneID1, int droneID2)
    {
        string hero = MainGame.DefaultHeroName;
        return TotalMaxPower(
            hero,
            GetActiveGunDefault(),
            MainGameHeroSkin.GetDefaultFragmentSkinHero(hero),
            1,
            [droneID1, droneID2]
        );
    }

    static string SelectedHero => UserData.SINGLE.Value?.CurSelectedHero ?? MainGame.DefaultHeroName;

    static string WornSkin(string hero) => MainGameHeroSkin.GetCurFragmentSkinHero(hero);

    /// <summary>
    /// Resolves the worn skin first, since the evolution is stored by skin and not by hero.
    /// </summary>
    static int WornEvolution(string hero) => MainGameHeroSkin.GetCurEvolveSkin(WornSkin(hero));

    /// <summary>The power of a loadout. Rewrites the gun's buff set and overdrive fields, which the battle reads.</summary>
    public static DataPowerDetail TotalMaxPower(
        string heroName,
        ActiveGun? activeGun,
        string skinName,
        int skinEvol,
        List<int> droneEquipped
    )
    {
        var result = new DataPowerDetail();
        // Without a gun the result keeps its initial values and an empty trace, so callers need no
        // null check.
        if (activeGun is null)
            return result;
        var trace = result.DebugString;
        // A new buff set on each call keeps the hero's perk from piling up when the same gun is
        // measured repeatedly.
        var buffs = new AllBuffData();
        activeGun.MyAllBuffData = buffs;
        trace.Append("<color=red>").Append(activeGun.GunConfig.GunName).Append("</color>\n");

        // Must come before the gun is measured, so that its overdrive fields match its present
        // stats by then.
        CalDamageOverdrive(activeGun, trace);

        // Measured while the buff set is still empty. The perk added below is therefore left on
        // the gun for later readers and does not raise this figure.
        result.PowerAll = result.PowerGun = GUtils.GetDPS(activeGun, true);
        trace.Append("<color=#B77D2F>Original Power Gun ").Append(N6(result.PowerGun)).Append("</color>\n");

        // A hero with no perk row adds no perk; the power is still worth showing.
        if (ConfigHeroPerk.Instance?.Index_HeroName.GetValueOrDefault(heroName) is { } perk)
        {
            buffs.AddBuffsData(perk.Effect, perk.EffectValue1, BuffFrom.HERO, heroName);
            trace
                .Append(heroName)
                .Append(' ')
                .Append(perk.Effect.ToString())
                .Append(' ')
                .Append(perk.EffectValue1.ToString(Invariant))
                .Append('\n');
        }

        // Unlike the perk, this row has no fallback, so the hero must be in the damage table. Each
        // part is what its factor adds to the running total: a gun of 1000 with factors 1.2 for
        // the hero, 1.1 for the skin and 1.5 for the drones goes to 1200, 1320 and 1980, giving
        // parts of 200, 120 and 660. A factor below 1 lowers PowerAll, but its part is held at 0,
        // and then the parts no longer add up to the total.
        float h = ConfigHeroDamageBuff.Instance!.Index_HeroName[heroName].DPSBuffEquip;
        result.PowerAll *= h;
        result.PowerFromHero = Math.Max(result.PowerAll - result.PowerGun, 0);
        trace.Append(heroName).Append(" DPS ").Append(F(h)).Append('\n');
        trace
            .Append("<color=#B29D80>Power From Hero ")
            .Append(N6(result.PowerFromHero))
            .Append(" HEROSYSTEM ")
            .Append(F(h))
            .Append("</color>\n");

        var skinRow = MainGameHeroSkin.GetConfigHeroSkinDamageBuff(skinName, skinEvol);
        // A row with index 0 counts as no row, and the skin then leaves the power unchanged.
        float s = skinRow.index != 0 ? skinRow.DPSBuff : 1f;
        result.PowerAll *= s;
        result.PowerFromSkin = Math.Max(result.PowerAll - result.PowerFromHero - result.PowerGun, 0);
        trace.Append(skinName).Append(" DPS ").Append(F(s)).Append('\n');
        trace
            .Append("<color=#B29D80>Power From Hero Skin ")
            .Append(N6(result.PowerFromSkin))
            .Append(" SKINSYSTEM ")
            .Append(F(s))
            .Append("</color>\n");

        // The two products are kept apart only for the trace; the power takes both. Starting at 1
        // makes an empty list neutral.
        float normal = 1f,
            premium = 1f;
        var drones = ConfigDrone.Instance;
        foreach (int id in droneEquipped)
        {
            // An id without a drone row is passed over and leaves no line in the trace.
            if (drones is null || !drones.Index_ID.TryGetValue(id, out var row))
                continue;
            float f = GetDroneBuff(id);
            if (row.IsPremium)
                premium *= f;
            else
                normal *= f;
            trace
                .Append(row.IsPremium ? "Bonus From Drone Premium " : "Bonus From Drone ")
                .Append(id.ToString(Invariant))
                .Append(' ')
                .Append(F(f))
                .Append('\n');
        }
        float product = normal * premium;
        result.PowerAll *= product;
        result.PowerFromDrone = Math.Max(
            result.PowerAll - result.PowerFromSkin - result.PowerFromHero - result.PowerGun,
            0
        );
        trace
            .Append("<color=#B29D80>Power From Drone ")
            .Append(N6(result.PowerFromDrone))
            .Append(" DRONESYSTEM ")
            .Append(F(normal))
            .Append(" PREMIUMDRONESYSTEM ")
            .Append(F(premium))
            .Append("</color>\n");
        trace.Append("<color=#B77D2F>FINAL Total Max Power ").Append(N6(result.PowerAll)).Append("</color>");
        return result;
    }

    /// <summary>The damage-per-second factor of one drone; 1 without a row in its buff table.</summary>
    public static float GetDroneBuff(int idDrone)
    {
        if (ConfigDrone.Instance is not { } drones || !drones.Index_ID.TryGetValue(idDrone, out var row))
            return 1;
        // Premium drones take their factor from a table by id, the others from the by-level table;
        // a missing table or row is neutral in both.
        if (row.IsPremium)
            return ConfigDronePremiumBuff.Instance is { } premium && premium.Index_ID.TryGetValue(idDrone, out var p)
                ? p.DpsBuff
                : 1;
        return ConfigDroneDamageBuffByLevel.Instance is { } byLevel && byLevel.Index_ID.TryGetValue(idDrone, out var l)
            ? l.DpsBuff
            : 1;
    }

    public static float DpsBuffFromDrone()
    {
        float sum = 0;
        foreach (int id in MainGameDrone.DroneEquipped)
            sum += GetDroneBuff(id);
        return sum;
    }

    public static float GetDroneDamageInBattle(ConfigDroneData configDroneData, int index) =>
        GetDroneDamage(configDroneData, CurGunStrongerInBattle, index);

    /// <summary>Damage of one drone shot, so that the drone delivers its share of the loadout power.</summary>
    public static float GetDroneDamage(ConfigDroneData configDroneData, ActiveGun? curGunBASEDPS, int indexDrone)
    {
        // Index 0 or less means the first slot, and every higher index the second.
        float share = indexDrone <= 0 ? SharePowerDrone1 : SharePowerDrone2;
        // Recomputes the full power on each call, which also renews the gun's buff set and
        // overdrive fields. Without a gun the power is 0, and so is the damage.
        double power = curGunBASEDPS is null ? 0 : TotalMaxPower(curGunBASEDPS).PowerAll;
        return GetDroneDamage(configDroneData, power, share);
    }

    public static float GetDroneDamage(ConfigDroneData r, double gunBaseDPS, float sharePowerDrone)
    {
        // Turns a share of power into damage per shot over a whole cycle of emptying the magazine
        // and reloading. With 120 shots a minute, a magazine of 20 and a reload of 2, a cycle
        // lasts 10 + 2 = 12 seconds, which makes 100 shots a minute. A power of 1000, a share of
        // 0.2 and a DPMFactor of 1 then need 200 per second, or 120 per shot. The result covers
        // all bullets of the shot together.
        double rate = r.FireRate / 60f;
        double cycle = r.Mag / rate + r.ReloadTime;
        double bulletsPerMinute = 60 / cycle * r.Mag * r.NumberBulletPerHit;
        // Average gain from critical hits, with the chance in percent: 25 and a critical damage of
        // 2 give 0.75 + 0.5 = 1.25. Dividing by it lowers the 120 of the example to 96.
        float critMix = (1 - r.CritChange / 100f) + r.CritChange / 100f * r.CritDamage;
        return (float)(
            gunBaseDPS * sharePowerDrone * r.DPMFactor * 60 / bulletsPerMinute / critMix * r.NumberBulletPerHit
        );
    }

    /// <summary>The strongest usable gun of the selected region, cached until reset.</summary>
    public static ActiveGun? StrongestGunBASEDPS
    {
        get
        {
            if (dicStrongestGunBASEDPS.TryGetValue(CurRegionSelect, out var cached) && cached is not null)
                return cached;
            var list = new List<ActiveGun>();
            if (UserData.GUN.Value is { } guns)
                foreach (string name in guns.gunsCanUse)
                    if (GunManager.GetActiveGun(name) is { } gun && gun.GunConfig.Region == CurRegionSelect)
                        list.Add(gun);
            // Nothing is cached for a region without a usable gun, so one gained later is found
            // without a reset.
            if (list.Count == 0)
                return null;
            var best = GetStrongestGunInList(list);
            dicStrongestGunBASEDPS[CurRegionSelect] = best;
            return best;
        }
    }

    public static ActiveGun? GetStrongestGunInList(List<ActiveGun>? listActiveGun)
    {
        if (listActiveGun is null)
            return null;
        ActiveGun? bestGun = null;
        // Starting below zero lets a gun of zero power win when there is no better one. On a tie
        // the earlier gun in the list stays.
        double best = -1;
        foreach (var gun in listActiveGun)
        {
            double power = TotalMaxPower(gun).PowerAll;
            if (power > best)
            {
                best = power;
                bestGun = gun;
            }
        }
        return bestGun;
    }

    public static void ResetStrongestGun()
    {
        // Empties the cache before the update is sent, so a power read during the update cannot
        // meet the old gun.
        dicStrongestGunBASEDPS.Clear();
        TopTotalPower.CallUpdate();
    }

    public static void ResetStrongestGun(int region)
    {
        dicStrongestGunBASEDPS[region] = null;
        TopTotalPower.CallUpdate();
    }

    /// <summary>The default-owned gun of the selected region with the highest positive damage per second.</summary>
    public static ActiveGun? GetActiveGunDefault()
    {
        if (GunConfig.Instance is not { } table || !table.Group_Region.TryGetValue(CurRegionSelect, out var rows))
            return null;
        ActiveGun? bestGun = null;
        // Starting at zero with a strict comparison means a gun that deals no damage is never
        // chosen; null is returned if no other is found.
        double best = 0;
        foreach (var row in rows)
        {
            if (!row.IsDefaultOwner || GunManager.GetActiveGun(row.GunName) is not { } gun)
                continue;
            double dps = GUtils.GetDPS(gun, true);
            if (dps > best)
            {
                best = dps;
                bestGun = gun;
            }
        }
        return bestGun;
    }

    public static void CalDamageOverdrive(ActiveGun? activeGun) => CalDamageOverdrive(activeGun, new StringBuilder());

    /// <summary>Writes the gun's overdrive damage per shot and its damage per second with overdrive.</summary>
    public static void CalDamageOverdrive(ActiveGun? activeGun, StringBuilder outDebug)
    {
        if (activeGun is null)
            return;
        var g = activeGun;
        g.DamageByOverdrive = 0;
        double baseDps = GUtils.GetDPS(
            g.Damage,
            g.FireRate,
            g.ClipSize,
            g.ReloadTime,
            g.BulletFrag,
            g.CritChance,
            g.CritDmg,
            g.GunConfig.BulletCountTrigger
        );
        double od = GunOverdrivePower.GetPowerOverdrive(baseDps, g.GunConfig.Region);
        // DPSBase receives the figure after overdrive, not the base one.
        g.DPSBase = od;
        double n = g.ClipSize,
            r = g.FireRate,
            l = g.ReloadTime,
            c = g.CritChance,
            k = g.CritDmg;
        // Spreads the extra damage per second over the bullets of a minute and takes out the
        // critical average. A clip of 30 at 600 shots a minute with a reload of 3 has a 6-second
        // cycle, so 300 bullets a minute; with a 20 percent chance and critical damage of 2 the
        // average is 1.2. An extra 600 per second then becomes 600 * 60 / 300 / 1.2 = 100 per
        // shot.
        g.DamageByOverdrive = (od - baseDps) * 60 / (60 / (n / (r / 60) + l) * n) / ((1 - c / 100) + c / 100 * k);
        // A gun that cannot fire gets no overdrive damage rather than an undefined one.
        if (double.IsNaN(g.DamageByOverdrive))
            g.DamageByOverdrive = 0;
        outDebug
            .Append("<color=#B29D80>Base DPS    ")
            .Append(N6(baseDps))
            .Append("\nOverdrive-> ")
            .Append(N6(g.DPSBase))
            .Append("</color>\n");
        outDebug.Append("<color=#FF00EA>DamageByOverdrive ").Append(N6(g.DamageByOverdrive)).Append("</color>\n");
    }

    /// <summary>The damage per shot that yields curDPS with these stats; damage buffs do not apply.</summary>
    public static double ConvertDPSToDamage(
        double _fireRate,
        double _clipSize,
        double _reloadTime,
        double _bulletFrag,
        double _critChance,
        double _critDamage,
        AllBuffData? allBuffData,
        double curDPS,
        int bulletCountTrigger
    )
    {
        double r = _fireRate,
            n = _clipSize,
            l = _reloadTime,
            c = _critChance,
            k = _critDamage;
        // Buffs change the firing rhythm and the critical stats before the conversion; with null
        // the given stats are used as they are.
        if (allBuffData is not null)
        {
            r = allBuffData.GetFireRate(r);
            n = allBuffData.GetClipSize(n, bulletCountTrigger);
            l = allBuffData.GetReload(l);
            c = allBuffData.GetCritChange(c);
            k = allBuffData.GetCritDamage(k);
        }
        return curDPS * 60 / (n * (60 / (l + n / (r / 60)))) / ((1 - c / 100) + k * (c / 100));
    }

    /// <summary>
    /// Fixed culture and six decimals keep the trace the same on every device.
    /// </summary>
    static string N6(double value) => value.ToString("N6", Invariant);

    static string F(float value) => value.ToString(Invariant);
}
