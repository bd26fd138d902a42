/*
 * Reads the state of the running battle and hands it out as pairs of key and text. Values looks up
 * the skin skill, the hero's input hub, the effect objects, the effects manager and the button
 * through static members, and puts a plain default such as 0, false or an empty text wherever one
 * of them is missing. Number, Seconds and Flag turn values into text that does not change with the
 * machine's language. For the pooled effects, EffectsShown and LargestMotes both walk the pairs
 * that Instances yields and sum them up by id. The class keeps nothing between calls, so each
 * enumeration measures the battle afresh.
 */
using System.Globalization;
using Corvane.Game.Heroes;
using Corvane.Game.Screens.Battle;

namespace Corvane.Playtest.Scripts;

/// <summary>The battle's values for `expect` about the hero's skin skill and its button.</summary>
static class SkillValues
{
    /// <summary>
    /// The body is an iterator: nothing is read until the caller enumerates, and each value is read
    /// as the enumeration reaches it. Enumerate it in one go, or early and late pairs may describe
    /// different moments. Most keys come out even with no battle standing; the effects.shown and
    /// effects.largest_px keys depend on which effects the manager holds.
    /// </summary>
    public static IEnumerable<(string Key, string Value)> Values()
    {
        var skill = UISkinActivePerkInGame.GetPlayerSkinActiveEffect();
        // The null checks cover the whole chain, so both a missing skill and a skill without perk
        // data read as None.
        yield return ("skill.kind", skill?.SkinActiveEffectPerkData?.ActiveEffect.ToString() ?? "None");
        yield return ("skill.skin", skill?.SkinActiveEffectPerkData?.ForHeroSkin ?? "");
        yield return ("skill.points", Number(skill?.CurrentSkillPoint ?? 0));
        yield return ("skill.max_points", Number(skill?.MaxSkillPoint ?? 0));
        // The pattern fails on null as well as on a cooldown of zero or less, so having no skill
        // reads as not locked.
        yield return ("skill.locked", Flag(skill is { CurrentActivationDelayCooldown: > 0 }));
        yield return ("skill.recharge_left", Seconds(skill?.CurrentStackCooldown ?? 0));
        yield return ("skill.out_of_stock", Flag(skill?.IsOutOfStock == true));
        // The cast to long drops the fraction instead of rounding, so 149.9 reads as 149. The
        // grenade and melee damage below are cut the same way.
        yield return ("skill.damage_base", ((long)(skill?.GetDPSGun() ?? 0)).ToString(CultureInfo.InvariantCulture));
        var hub = Corvane.Game.Heroes.HeroInGameInputRef.Instance;
        yield return (
            "skill.grenade_damage",
            ((long)(hub?.GrenadeItemController?.DmgExplore ?? 0)).ToString(CultureInfo.InvariantCulture)
        );
        // The hero is fetched once here and serves the immortality, buff and hit point values
        // further down.
        var hero = hub?.Hero;
        // Beyond the null test, the bare hero asks the object's own conversion to bool, which can
        // be false for a reference that is not null. GetBuff is called only when both hold.
        bool immortal =
            hero is not null && hero && Game.Actors.BuffHeroInGameplay.GetBuff(hero) is { IsHeroImmortal: true };
        yield return ("skill.immortal", Flag(immortal));
        int shields = 0;
        var objects = SkinPerkEffectObjectsController.Instance;
        // Without the controller the loop is skipped and the count stays 0. Only the shield
        // object's own active switch is looked at, not its parents'.
        if (objects is not null)
            foreach (var shield in objects.SceneObject.GetComponentsInChildren<SkinEffectEnergyShieldObject>(true))
                if (shield.SceneObject.ActiveSelf)
                    shields++;
        yield return ("skill.shields", Number(shields));
        // The shield's shell round the hero, shown from the skill's start until it has died away after the shield.
        int shells = 0;
        // Shells are searched for in the hero's whole world, not under the effect objects
        // controller. Without a hub the empty list gives a count of 0. Unlike the shields, a shell
        // counts only when its parents are active too.
        foreach (var shell in hub?.SceneObject.World.FindObjectsOfType<UtilSkinActiveEffectENERGY_SHIELD>() ?? [])
            if (shell.SceneObject.ActiveInHierarchy)
                shells++;
        yield return ("skill.shield_shells", Number(shells));
        int launchers = 0,
            rocketsFlying = 0,
            rocketBlasts = 0,
            beams = 0,
            beamHits = 0,
            chains = 0,
            chainTargets = 0,
            heats = 0;
        if (objects is not null)
        {
            // One pass sorts the effect objects by type. Launchers and overheats count only while
            // active; rockets, beams and chains also carry totals that are read from inactive
            // objects, so a hit or blast stays counted after its object is switched off, for as
            // long as the object keeps the number.
            foreach (var o in objects.SceneObject.GetComponentsInChildren<SkinEffectObject>(true))
            {
                bool on = o.SceneObject.ActiveSelf;
                switch (o)
                {
                    case SkinEffectDualRocketLaunchersObject when on:
                        launchers++;
                        break;
                    case SkinEffectStraightRocketObject rocket:
                        // Added before the active test on purpose of the total: with one
                        // switched-off rocket that exploded once and one still flying,
                        // rocket_blasts is 1 and rockets_flying is 1.
                        rocketBlasts += rocket.ExplosionCount;
                        if (on && rocket.CurState == SkinEffectStraightRocketObject.STATE.FLYING)
                            rocketsFlying++;
                        break;
                    case SkinActiveEffectLASER_BEAMObject beam:
                        // Takes the best single beam, not the sum: beams with 3 and 5 entries in
                        // DamageDealt give 5. The chains below are summed instead, so 3 and 5
                        // targets give 8.
                        beamHits = Math.Max(beamHits, beam.DamageDealt.Count);
                        if (on)
                            beams++;
                        break;
                    case SkinActiveEffectELECTRIC_BULLETObject chain:
                        chainTargets += chain.TargetsHitSoFar;
                        if (on)
                            chains++;
                        break;
                    case SkinEffectOverheatingObject when on:
                        heats++;
                        break;
                }
            }
        }
        yield return ("skill.launchers", Number(launchers));
        yield return ("skill.rockets_flying", Number(rocketsFlying));
        yield return ("skill.rocket_blasts", Number(rocketBlasts));
        yield return ("skill.beams", Number(beams));
        yield return ("skill.beam_hits", Number(beamHits));
        yield return ("skill.chains", Number(chains));
        yield return ("skill.chain_hits", Number(chainTargets));
        yield return ("skill.overheats", Number(heats));
        // The overheating's gun material: on the gun in hand, on how many of the battle's gun models, and how many
        // running effects count it laid.
        var ranged = hub?.RangedWeaponController;
        int heatedModels = 0;
        bool heldHeated = false;
        // The controller must pass both the null test and its own conversion to bool before its
        // models are read; otherwise no gun counts as heated.
        if (ranged is not null && ranged)
            foreach (var model in ranged.LoadedGunModels)
                if (WearsHeat(model))
                {
                    heatedModels++;
                    // Compares by reference, so only the very model in hand counts, not another of
                    // the same look. The |= keeps a match found earlier when later models do not
                    // match.
                    heldHeated |= ReferenceEquals(model, ranged.CurGunModel);
                }
        yield return ("skill.gun_heat", Flag(heldHeated));
        yield return ("skill.guns_heated", Number(heatedModels));
        int heatCount = 0;
        // The dictionary is static, so it is read whether or not a hero or a gun was found.
        // Comparing this sum with guns_heated shows whether the effects' own bookkeeping agrees
        // with the materials on the models.
        foreach (var count in SkinEffectOverheatingObject.dicMatOnGun_CountApplied.Values)
            heatCount += count;
        yield return ("skill.gun_heat_count", Number(heatCount));
        var effects = Game.Battle.EffectsManager.Instance;
        yield return ("effects.pending", Number(effects?.PendingCount ?? 0));
        yield return ("effects.live", Number(effects?.LiveCount ?? 0));
        // Each pooled effect's instances that show particles now, by id: a look that never ends stays counted.
        if (effects is not null)
        {
            // The id becomes part of the key, so the set of keys follows the effects the manager
            // holds. Without a manager these keys are missing altogether, while effects.pending
            // and effects.live still read 0.
            foreach (var (id, count) in EffectsShown(effects))
                yield return ($"effects.shown.{id}", Number(count));
            // The largest mote of each shown effect as the hero's view draws it, in pixels across.
            foreach (var (id, pixels) in LargestMotes(effects))
                yield return ($"effects.largest_px.{id}", Number(pixels));
        }
        var buffs = hero is not null && hero ? Game.Actors.BuffHeroInGameplay.GetBuff(hero) : null;
        // Keeps at most two decimals and drops trailing zeros: 12.5 reads as 12.5 and 20 as 20. No
        // buffs reads as 0.
        yield return (
            "skill.fire_rate_bonus",
            (buffs?.FireRatePercent ?? 0).ToString("0.##", CultureInfo.InvariantCulture)
        );
        yield return ("skill.infinite_bullets", Flag(buffs?.IsInfiniteBullet == true));
        yield return ("skill.electric", Flag(skill is SkinActiveEffectELECTRIC_BULLET { isActivate: true }));
        // The cast gives null for any other kind of skill, which makes gun_charge false without a
        // separate test of the kind.
        var charge = (skill as SkinActiveEffectELECTRIC_BULLET)?.effectOnGunData?.GoEffect;
        yield return ("skill.gun_charge", Flag(charge is not null && charge && charge.ActiveInHierarchy));
        // The cast cuts the fraction off, so 0.6 hit points left read as 0.
        yield return ("skill.hero_hp", Number((int)(hero?.CurHP ?? 0)));
        var fire = hub?.GunFireController;
        yield return ("skill.gun_bullets", Number(fire?.CurBullets ?? 0));
        // Turns the delay between two bullets into a rate: 0.1 gives 60 / 0.1 = 600 shots a
        // minute, written as a whole number. The missing controller is handled apart, since there
        // is no delay to divide by.
        yield return (
            "skill.gun_shots_a_minute",
            fire is null ? "0" : (60 / fire.TimeDelay2Bullets).ToString("0", CultureInfo.InvariantCulture)
        );
        var melee = hub?.MeleeWeaponController;
        yield return ("skill.melee", melee?.CurMeleeUse.ToString() ?? "");
        yield return ("skill.melee_damage", ((long)(melee?.Damage ?? 0)).ToString(CultureInfo.InvariantCulture));
        var button = InGameUIView.Instance?.BtnSkinActivePerk?.GetComponent<UISkinActivePerkInGame>();
        // This one test gates all the button values below. While the button is hidden its texts
        // read as empty and its sweep as false, whatever the controls still hold, and the later
        // uses of button rely on it having ruled out null.
        bool shown = button is not null && button && button.SceneObject.ActiveInHierarchy;
        yield return ("skill.button", Flag(shown));
        yield return ("skill.button_points", shown ? button!.txtSkillPoints?.Value ?? "" : "");
        yield return ("skill.button_cooldown", shown ? button!.txtCooldown?.Value ?? "" : "");
        yield return ("skill.button_sweep", Flag(shown && button!.goCooldown is { ActiveSelf: true }));
    }

    /// <summary>
    /// Looks through the renderers under the model and stops at the first material named exactly
    /// OverheatGun, capitals included. Empty material slots are skipped. Renaming the material, or
    /// giving a copy of it a longer name, would make guns read as unheated.
    /// </summary>
    static bool WearsHeat(Corvane.Engine.Scenes.SceneObject model)
    {
        foreach (var renderer in model.GetComponentsInChildren<Corvane.Engine.Rendering.Renderer>(true))
        foreach (var material in renderer.Materials)
            if (material is not null && material.Name == "OverheatGun")
                return true;
        return false;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps at most one decimal with a point in any language: 2.34 reads as 2.3, 3 as 3 and 0.04
    /// as 0.
    /// </summary>
    static string Seconds(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Written in lower case by hand, because bool's own ToString gives True and False, which would
    /// be a different text to compare with.
    /// </summary>
    static string Flag(bool value) => value ? "true" : "false";

    // Every pooled effect instance the manager holds, with its id.
    static IEnumerable<(Game.Battle.EffectID Id, Corvane.Engine.Scenes.SceneObject? Object)> Instances(
        Game.Battle.EffectsManager effects
    )
    {
        // The walk goes straight over the manager's dictionaries and yields as it goes, so nothing
        // may add or remove effects until it ends; both callers finish it within one call. The
        // same id can come up several times, and an object may be null, which the callers test
        // for.
        foreach (var combo in effects.dicVisualGroupDicEffect.Values)
        {
            foreach (var (id, o) in combo.dicEffects1)
                yield return (id, o);
            foreach (var (id, o) in combo.dicEffects2)
                yield return (id, o);
            foreach (var (id, list) in combo.dicEffectsMulti)
            foreach (var o in list)
                yield return (id, o);
        }
    }

    /// <summary>
    /// Gives, for each effect id with an active instance, the height on screen of its biggest
    /// particle. An active instance without a measurable particle gives 0, while an id with no
    /// active instance gets no entry. The result is empty when there is no hero camera.
    /// </summary>
    static SortedDictionary<string, int> LargestMotes(Game.Battle.EffectsManager effects)
    {
        var largest = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (HeroCamFOVHolding.HeroCam is not { } cam)
            return largest;
        // Sizes are laid off along the camera's own up direction, so a particle's full width shows
        // as a vertical distance on screen however the camera is turned or tilted.
        var up = cam.Transform.Up;
        void Measure(Game.Battle.EffectID id, Corvane.Engine.Scenes.SceneObject? o)
        {
            if (o is null || !o || !o.ActiveInHierarchy)
                return;
            float most = 0;
            foreach (var ps in o.GetComponentsInChildren<Corvane.Engine.Rendering.Effects.ParticleSystem>())
            foreach (var p in ps.Particles)
            {
                ps.Evaluate(p, out float size, out _);
                // Particles simulated in local space hold positions relative to their system and
                // must be moved into the world before the camera can project them. The others are
                // used as they stand.
                var at =
                    ps.SimulationSpace == Corvane.Engine.Rendering.Effects.SimulationSpace.Local
                        ? ps.Transform.TransformPoint(p.Position)
                        : p.Position;
                var a = cam.WorldToScreenPoint(at);
                var b = cam.WorldToScreenPoint(at + up * size);
                // Both ends must lie in front of the camera, since a projected point behind it
                // gives no usable height. With ends at 300 and 342.4 the particle measures 42.4
                // pixels, which is rounded to 42 below.
                if (a.Z > 0 && b.Z > 0)
                    most = MathF.Max(most, MathF.Abs(b.Y - a.Y));
            }
            string key = id.ToString();
            // Keeps the larger of this instance and those measured before under the same id; a
            // first instance is compared with 0. Instances of 42 and 17 pixels leave 42.
            largest[key] = Math.Max(largest.GetValueOrDefault(key), (int)MathF.Round(most));
        }
        foreach (var (id, o) in Instances(effects))
            Measure(id, o);
        return largest;
    }

    /// <summary>
    /// Counts, for each effect id, the instances that are active and have at least one particle
    /// alive. Unlike LargestMotes, it lists every id the manager holds, also those with nothing to
    /// see.
    /// </summary>
    static SortedDictionary<string, int> EffectsShown(Game.Battle.EffectsManager effects)
    {
        var shown = new SortedDictionary<string, int>(StringComparer.Ordinal);
        void Count(Game.Battle.EffectID id, Corvane.Engine.Scenes.SceneObject? o)
        {
            string key = id.ToString();
            // Done before the tests that return early, so an idle effect gets the value 0 instead
            // of a missing key. TryAdd leaves a count already reached by another instance alone.
            shown.TryAdd(key, 0);
            if (o is null || !o || !o.ActiveInHierarchy)
                return;
            foreach (var ps in o.GetComponentsInChildren<Corvane.Engine.Rendering.Effects.ParticleSystem>())
                if (ps.ParticleCount > 0)
                {
                    shown[key]++;
                    // Leaves after the first system with particles, so an instance counts once
                    // however many systems it has: one with three busy systems adds 1, not 3.
                    return;
                }
        }
        foreach (var (id, o) in Instances(effects))
            Count(id, o);
        return shown;
    }
}
