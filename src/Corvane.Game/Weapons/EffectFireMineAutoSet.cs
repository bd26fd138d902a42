/*
 * Plays a gun's muzzle effects for each shot and switches them off again. AwakeCallFromeInit has
 * to run first: it sorts the particle systems, detaches smoke, trail, case and perk objects, and
 * registers the set with its EffectFireMineHero, whose spread, counts and hit points the later
 * calls read. SetRender then plays a shot at once, while RegRenderGunPerk only stores a perk for
 * LateUpdate to show. Lights and perk objects get a switch-off frame when shown, and Update
 * compares it with the current frame.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Weapons;

/// <summary>One muzzle set: flash particles, a short light, smoke, bullet trails, the shell case and perk visuals.</summary>
public sealed class EffectFireMineAutoSet : Behaviour
{
    public GUN_TYPE UseForGunType;
    public ParticleSystem? PSBulletTrail;
    public SceneObject? GoSmoke;
    public SceneObject? GoCase;
    public Light? LightEffect;
    public Light? LightEffectGun;
    public bool IsPlayLight;
    public int FrameShowLight = 2;
    public string IsForSpecialGun = "";
    public GUN_EFFECT IsSceneObjectForPerk;

    [MayBeEmpty("only a set that carries a gun perk's fire visuals has them")]
    public SceneObject[] ArrGoActiveWhenFirePerkActive = [];

    [MayBeEmpty("only a set that carries a gun perk's fire visuals has them")]
    public SceneObject[] ArrGoEndWhenFirePerkActive = [];
    public int FrameShowGoActiveWhenFirePerkActive = 2;
    public float SecondShowGoActiveWhenFirePerkActive;
    public EffectFireMineHero? EffectFireMineHero;
    int countFOffLight;
    ParticleSystem[] arrPSR = [];
    ParticleSystem[] arrPSPerkPlay = [];
    /// <summary>
    /// Above 0 while perk objects are on show, holding the earliest frame that may hide them; -1
    /// and 0 both mean there is nothing to hide.
    /// </summary>
    int countFOffArrGoActiveWhenFire = -1;
    float secondOffArrGoActiveWhenFire;

    /// <summary>A perk whose visuals play in the next late frame; UNKNOWN for none.</summary>
    public GUN_EFFECT gunEffectActiveReg;

    /// <summary>
    /// Starts at a value no real burst has, so the first CheckChangeBurst call is not skipped as
    /// unchanged.
    /// </summary>
    float lastBurst = -float.MaxValue;

    /// <summary>Binds the set to the hero's record and registers it for its gun kind or special gun.</summary>
    public void AwakeCallFromeInit(EffectFireMineHero record, Hero hero)
    {
        EffectFireMineHero = record;
        // Gathered while the smoke, trail and perk objects are still children; after the
        // SetParent(null) calls below this search would miss them.
        var all = SceneObject.GetComponentsInChildren<ParticleSystem>(true);
        var perk = new List<ParticleSystem>();
        foreach (var go in ArrGoActiveWhenFirePerkActive)
            perk.AddRange(go.GetComponentsInChildren<ParticleSystem>(true));
        // Counting the case's systems with the perk's keeps them out of arrPSR, so SetRender can
        // play a shot without ejecting a case.
        if (GoCase is not null)
            perk.AddRange(GoCase.GetComponentsInChildren<ParticleSystem>(true));
        foreach (var go in ArrGoActiveWhenFirePerkActive)
            go.Transform.SetParent(null, true);
        var rest = new List<ParticleSystem>();
        foreach (var ps in all)
            if (!perk.Contains(ps))
                rest.Add(ps);
        arrPSR = [.. rest];
        arrPSPerkPlay = [.. perk];
        GoSmoke?.Transform.SetParent(null, true);
        PSBulletTrail?.Transform.SetParent(null, true);
        GoCase?.Transform.SetParent(null, true);
        // Registration comes before CombineEffectAndGun so that this set can be picked straight
        // away. A special gun's set goes only under its name and leaves the slot of its gun kind
        // alone.
        if (string.IsNullOrEmpty(IsForSpecialGun))
            record.Register(UseForGunType, this);
        else
            record.DicSpecialGun[IsForSpecialGun] = this;
        record.CombineEffectAndGun(hero);
        // The first live case of a gun kind is shared by later sets of that kind; it is replaced
        // only when its object has been destroyed.
        if (GoCase is not null && !(record.DicCaseStatic.TryGetValue(UseForGunType, out var living) && living))
        {
            record.DicCaseStatic[UseForGunType] = GoCase;
            record.DicCaseStaticParticleSystem[UseForGunType] = GoCase.GetComponentsInChildren<ParticleSystem>(true);
        }
    }

    /// <summary>The trails spread over the shotgun's cone; the trail count follows pellets times bullets.</summary>
    public void SetBulletSpread()
    {
        if (PSBulletTrail is not { } trail || EffectFireMineHero is not { } record)
            return;
        // A shotgun spread of 10 gives a cone angle of 5; other kinds get 0.
        trail.ConeAngle = UseForGunType == GUN_TYPE.SHOTGUN ? record.BulletSpread * 0.5f : 0;
        CheckChangeBurst(record.BulletFragment * record.BulletCountTrigger);
    }

    public void CheckChangeBurst(float burst)
    {
        // With no trail it returns before lastBurst is stored, so the value is not taken as
        // applied.
        if (burst == lastBurst || PSBulletTrail is not { } trail)
            return;
        var bursts = trail.Bursts;
        float at = bursts.Length > 0 ? bursts[0].Time : 0;
        if (bursts.Length == 0)
            trail.Bursts = [new ParticleBurst(at, (int)burst)];
        else
        {
            // Only the first burst is replaced, keeping its time; later bursts stay as they were.
            // The count is cut to a whole number, so 7.9 becomes 7.
            var copy = (ParticleBurst[])bursts.Clone();
            copy[0] = new ParticleBurst(at, (int)burst);
            trail.Bursts = copy;
        }
        lastBurst = burst;
    }

    /// <summary>Plays the set for one shot towards the target point.</summary>
    public void SetRender(Vector3 target, Hero hero, bool isLoadBullet)
    {
        var fire = hero.HeroInGameInputRef?.GunFireController;
        // The bullets of the last trigger pull replace the count set by SetBulletSpread: 8
        // fragments and 3 bullets make a burst of 24. This must precede the restarts below, which
        // play with the new count.
        if (fire is { LastBulletTrigger: > 0 } && EffectFireMineHero is { } record)
            CheckChangeBurst(record.BulletFragment * fire.LastBulletTrigger);
        foreach (var ps in arrPSR)
            Restart(ps);
        if (hero.GoStartStt is { } start)
        {
            Transform.Position = start.Position;
            // With the local scale at one, LossyScale shows just what the parents add, and its
            // inverse cancels it: under a parent scaled by 2 the set gets 0.5. An axis of 0 keeps
            // 1 to avoid dividing by zero.
            Transform.LocalScale = Vector3.One;
            var world = Transform.LossyScale;
            Transform.LocalScale = new Vector3(
                world.X != 0 ? 1 / world.X : 1,
                world.Y != 0 ? 1 / world.Y : 1,
                world.Z != 0 ? 1 / world.Z : 1
            );
            // Smoke and trail were detached at init, so they don't follow the muzzle and have to
            // be placed for each shot.
            if (GoSmoke is not null)
                GoSmoke.Transform.Position = start.Position;
            if (PSBulletTrail is not null)
                PSBulletTrail.Transform.Position = start.Position;
            if (!isLoadBullet)
                SetRenderCase(hero);
            // The end point is the main hero's, even when another hero fires. The set faces that
            // point, while smoke and trail face the shot's own target.
            if (Hero.MainHero?.GoEndStt is { } end)
            {
                Transform.LookAt(end.Position);
                GoSmoke?.Transform.LookAt(target);
                PSBulletTrail?.Transform.LookAt(target);
            }
        }
        if (IsPlayLight && LightEffect is not null)
        {
            LightEffect.Enabled = true;
            if (LightEffectGun is not null)
                LightEffectGun.Enabled = true;
            // A shot in frame 100 with FrameShowLight at 2 is lit until Update runs in frame 102;
            // another shot before then pushes the end back.
            countFOffLight = Time.FrameCount + FrameShowLight;
        }
    }

    /// <summary>Ejects a shell case from the case point with its sound.</summary>
    public void SetRenderCase(Hero hero)
    {
        if (
            !PosFireStartMineAutoSet.GoCaseSttDic.TryGetValue(hero, out var caseObject)
            || !caseObject
            || GoCase is null
            || EffectFireMineHero is not { } record
            || !record.DicCaseStatic.TryGetValue(UseForGunType, out var shell)
        )
            return;
        // This is the case shared through the record, which may have come from another set of the
        // same gun kind.
        shell.Transform.Position = caseObject.Transform.Position;
        shell.Transform.Rotation = caseObject.Transform.Rotation;
        if (record.DicCaseStaticParticleSystem.TryGetValue(UseForGunType, out var systems))
            foreach (var ps in systems)
                Restart(ps);
        SoundManager.Instance?.PlaySoundShell(UseForGunType, hero.Transform.Position);
    }

    /// <summary>The perk's fire visuals play in the next late frame.</summary>
    public void RegRenderGunPerk(GUN_EFFECT effect) => gunEffectActiveReg = effect;

    void SetRenderGunPerk(GUN_EFFECT effect)
    {
        var record = EffectFireMineHero;
        if (ArrGoActiveWhenFirePerkActive.Length > 0 && effect == IsSceneObjectForPerk && record is not null)
        {
            countFOffArrGoActiveWhenFire = Time.FrameCount + FrameShowGoActiveWhenFirePerkActive;
            // Update hides the objects only once both limits have passed. At 100 frames a second,
            // 2 frames last 0.02 s, so a setting of 0.1 s decides; at a low frame rate the frame
            // count can decide instead.
            secondOffArrGoActiveWhenFire = (float)Time.TimeSinceStart + SecondShowGoActiveWhenFirePerkActive;
            foreach (var go in ArrGoEndWhenFirePerkActive)
                go.Transform.Position = record.PosHit;
            if (Hero.MainHero is { GoStartStt: { } start, GoEndStt: { } end })
            {
                float endDistance = Vector3.Distance(end.Position, start.Position);
                // Aims at whichever point is farther from the muzzle: with the end point 50 away,
                // a hit at 80 is used, but a hit at 10 gives way to the end point.
                var look = Vector3.Distance(record.PosHit, start.Position) > endDistance ? record.PosHit : end.Position;
                foreach (var go in ArrGoActiveWhenFirePerkActive)
                {
                    go.Transform.Position = start.Position;
                    go.Transform.LookAt(look);
                    go.SetActive(true);
                }
            }
        }
        foreach (var ps in arrPSPerkPlay)
            Restart(ps);
    }

    /// <summary>Starts a system's cycle again, so that every shot gets its own burst; live particles stay.</summary>
    static void Restart(ParticleSystem ps)
    {
        ps.Stop(withChildren: false);
        ps.Play(withChildren: false);
    }

    protected override void Update()
    {
        if (IsPlayLight && countFOffLight != 0 && Time.FrameCount >= countFOffLight)
        {
            if (LightEffect is not null)
                LightEffect.Enabled = false;
            if (LightEffectGun is not null)
                LightEffectGun.Enabled = false;
            // Zero marks the light as dealt with, so the block stays idle until the next lit shot.
            countFOffLight = 0;
        }
        if (
            ArrGoActiveWhenFirePerkActive.Length > 0
            && countFOffArrGoActiveWhenFire > 0
            && Time.FrameCount >= countFOffArrGoActiveWhenFire
            && Time.TimeSinceStart >= secondOffArrGoActiveWhenFire
        )
        {
            foreach (var go in ArrGoActiveWhenFirePerkActive)
                go.SetActive(false);
            countFOffArrGoActiveWhenFire = 0;
        }
    }

    /// <summary>
    /// A set that goes with its gun (put away, or gone with it) takes down the perk objects it shows: they stand loose
    /// in the world, and only this set's frames hide them, so they would hang where the shot was until the gun came
    /// back.
    /// </summary>
    protected override void OnDisable()
    {
        if (countFOffArrGoActiveWhenFire <= 0)
            return;
        // Being detached, these objects can be destroyed separately from the set, hence the check
        // on each.
        foreach (var go in ArrGoActiveWhenFirePerkActive)
            if (go)
                go.SetActive(false);
        countFOffArrGoActiveWhenFire = 0;
    }

    protected override void LateUpdate()
    {
        // The request is cleared once played. If several are registered before this runs, the last
        // one wins, and PosHit is read only now, so it must be set by then.
        if (gunEffectActiveReg != GUN_EFFECT.UNKNOWN)
        {
            SetRenderGunPerk(gunEffectActiveReg);
            gunEffectActiveReg = GUN_EFFECT.UNKNOWN;
        }
        // Runs after the perk has been placed, so in this state the kill camera's point overrides
        // the aim chosen there, frame after frame.
        if (
            GameStateGraphScript.Instance?.EndBattle is { CurFarState: EndBattle.FarState.ShowEffect }
            && EffectFireMineHero is { } record
        )
        {
            foreach (var go in ArrGoActiveWhenFirePerkActive)
                go.Transform.LookAt(record.PosPlaySniperLastHit);
            PSBulletTrail?.Transform.LookAt(record.PosPlaySniperLastHit);
        }
    }
}
