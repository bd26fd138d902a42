/*
 * Fires one piercing beam: a sphere cast damages what it meets, and a line visual is drawn through
 * the hit points. InitAndPlay borrows the visual, then calls CastAndHit and ShowBeam in that
 * order, since the second draws the points that the first collected. Afterwards Tick runs two
 * separate timers, one for the lines and one for the stopped zombies, and the object switches off
 * when both have run out. The zombie list and the speed ticket link the stop in CastAndHit to the
 * release in OnDeactiveEffect.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Heroes;

/// <summary>
/// The laser beam: a thick ray along the hero's line of fire hits every zombie and enemy soldier in it once, each
/// further target harder than the one before, stops the zombies it hit for a while, and shows a beam through the hit
/// points for a tenth of a second.
/// </summary>
public sealed class SkinActiveEffectLASER_BEAMObject : SkinEffectObject
{
    /// <summary>
    /// Upper bound on colliders handled per shot. Several colliders of one zombie each take a slot,
    /// so fewer than 20 targets may fit.
    /// </summary>
    const int HitBufferSize = 20;

    public SkinActiveEffectPerkData? SkinActiveEffectPerkData;

    /// <summary>Cast from the muzzle start toward the muzzle end rather than along the hero's aim ray.</summary>
    public bool isFromGun;
    public double Damage1;

    /// <summary>Beam radius, also the width multiplier of its lines.</summary>
    public float Radius;
    public float Length;

    /// <summary>Seconds that hit zombies stay stopped; also the life of the hit visuals.</summary>
    public float SlowTime;

    /// <summary>Damage added per target already hit, as a fraction of <see cref="Damage1"/>.</summary>
    public float PercentIncrease;

    /// <summary>Most targets; counts down as targets are hit.</summary>
    public int MaxZombie;

    /// <summary>Seconds the lines show.</summary>
    public float TimeLineLive = 0.1f;

    SceneObject? goEffectLaser;
    public float timeEffect = 1;
    float curTimeEffect;
    float curTimeLine = 0.4f;
    ParticleSystem[] arrPS = [];
    LineRenderer[] arrLineRenderer = [];
    /// <summary>
    /// Widths each line had when first seen. Scaling from these rather than from the current width
    /// keeps reuse stable: at radius 0.5 a width of 1 stays 0.5 on each shot instead of shrinking
    /// to 0.25 on the second.
    /// </summary>
    readonly Dictionary<LineRenderer, (float Start, float End)> lineWidths = new(ReferenceEqualityComparer.Instance);
    readonly RaycastHit[] arrRaycastHit = new RaycastHit[HitBufferSize];
    readonly List<Zombie> listZombie = [];
    readonly List<Vector3> listPosHit = [];
    readonly List<Gunner> listGunners = [];
    /// <summary>
    /// Passed to PerkSetSpeed both when stopping and when releasing, so the two calls refer to the
    /// same request.
    /// </summary>
    int ticketSetSpeed;
    bool isSlow;
    float increase;

    public IReadOnlyList<Vector3> PointsHit => listPosHit;

    /// <summary>The damage of each hit in hit order; for the tests and the developer tools.</summary>
    public readonly List<double> DamageDealt = [];

    public void InitAndPlay()
    {
        ticketSetSpeed = GunEffectSystem.Instance?.GetTicketSetSpeed() ?? EffectObject.NewTicket();
        goEffectLaser = EffectsManager.Instance?.GetFreeEffectOutControl(
            EffectID.ig_skinperk_laser_beam_laser_beam,
            Group
        );
        // Without a visual the shot is called off before the cast, so no damage is dealt either.
        if (goEffectLaser is null || !goEffectLaser)
        {
            goEffectLaser = null;
            SceneObject.SetActive(false);
            return;
        }
        // The bonus starts over with each shot, but MaxZombie does not: hits use it up, so it must
        // be set again before the next InitAndPlay.
        increase = 0;
        curTimeEffect = SlowTime;
        isSlow = SlowTime > 0;
        CastAndHit();
        ShowBeam();
        curTimeLine = TimeLineLive;
    }

    int Group => SkinActiveEffectPerkData?.GroupVisual ?? 0;

    void CastAndHit()
    {
        Vector3 origin;
        Vector3 direction;
        // The ray comes from the muzzle if asked for and both ends exist, otherwise from the
        // hero's aim view, and as a last resort from this object's own transform.
        if (isFromGun && Hero && Hero!.GoStartStt is { } start && Hero.GoEndStt is { } end)
        {
            origin = start.Position;
            direction = end.Position - start.Position;
        }
        else if (Hero && Hero!.HeroInBattleViewController is { } view && view)
        {
            var ray = view.MyGoRaycast;
            origin = ray.Position;
            direction = ray.Forward;
        }
        else
        {
            origin = Transform.Position;
            direction = Transform.Forward;
        }
        // Normalizing a zero vector would give NaN, so a length under 0.00001 becomes a zero
        // direction instead.
        direction = direction.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(direction);
        listZombie.Clear();
        listPosHit.Clear();
        listGunners.Clear();
        DamageDealt.Clear();
        var fire = Hero && Hero!.HeroInGameInputRef is { GunFireController: { } f } hub && hub && f ? f : null;
        // With a gun the beam hits the layers the gun can hit; without one it falls back to the
        // two enemy layers.
        int mask = fire is not null ? fire.GetLayerFire() : LayerMask.GetMask("Zombie", "Enemy").Value;
        int count =
            PhysicsWorld.Of(SceneObject.World)?.SphereCastAll(origin, Radius, direction, arrRaycastHit, Length, mask)
            ?? 0;
        for (int i = 0; i < count && MaxZombie > 0; i++)
        {
            var hit = arrRaycastHit[i];
            if (hit.Collider is not { } collider || !collider)
                continue;
            // Uses the bonus from earlier hits only. With Damage1 100 and PercentIncrease 0.2 the
            // targets take 100, 120 and 140, in the order the cast returned them.
            double damage = Damage1 + Damage1 * increase;
            if (collider.SceneObject.GetComponentInParent<ZombieReference>() is { ZombieRef: { } zombie } && zombie)
            {
                // A further collider of the same zombie is skipped before OnHitDone, so it neither
                // uses up MaxZombie nor raises the bonus.
                if (listZombie.Contains(zombie))
                    continue;
                listZombie.Add(zombie);
                if (isSlow)
                    zombie.PerkSetSpeed(true, ticketSetSpeed, 0);
                zombie.Behit_SkinEffectOB(damage, 0, 1, null, DamageSubject.SkinPerk);
                PlayEffectOnZombie(zombie);
            }
            else if (collider.SceneObject.GetComponentInParent<Gunner>() is { } gunner && gunner)
            {
                if (listGunners.Contains(gunner))
                    continue;
                listGunners.Add(gunner);
                gunner.Behit(Hero, damage);
                PlayEffectOnGunner(gunner);
            }
            else
                continue;
            DamageDealt.Add(damage);
            OnHitDone(hit.Point);
        }
    }

    /// <summary>
    /// Books one finished hit. It must run after the damage is dealt, because it raises the bonus
    /// for the next target.
    /// </summary>
    public void OnHitDone(Vector3 point)
    {
        MaxZombie--;
        increase += PercentIncrease;
        listPosHit.Add(point);
        EffectsManager.Instance?.PlayEffect(EffectID.ig_skinperk_laser_beam_hit_on_zombie, point, Vector3.UnitY, Group);
    }

    public void PlayEffectOnZombie(Zombie zombie)
    {
        // The visual sits on the spine, or on the zombie's root when there is no spine.
        var bone = zombie.GetSpineTransform() ?? zombie.Transform;
        GunEffect.PlayEffectFollowTransform(
            EffectID.ig_skinperk_laser_beam_on_zombie,
            bone,
            bone.Forward,
            SlowTime,
            Group,
            0,
            zombie
        );
    }

    public void PlayEffectOnGunner(Gunner gunner)
    {
        var at = gunner.GetAimTransform();
        EffectsManager.Instance?.PlayEffectAttactTransform(
            EffectID.ig_skinperk_laser_beam_hit_on_zombie,
            at,
            at.Forward,
            SlowTime,
            false,
            Group
        );
    }

    void ShowBeam()
    {
        var visual = goEffectLaser!;
        var start = Hero && Hero!.GoStartStt is { } muzzle ? muzzle.Position : Transform.Position;
        visual.Transform.Position = start;
        // The muzzle becomes the first corner even when the cast started from the aim view, so
        // PointsHit begins with it after a shot.
        listPosHit.Insert(0, start);
        // A beam that hit nothing still shows, out to its full length.
        if (listPosHit.Count == 1)
            listPosHit.Add(start + Transform.Forward * Length);
        arrPS = visual.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        arrLineRenderer = visual.GetComponentsInChildren<LineRenderer>(includeInactive: true);
        visual.SetActive(true);
        foreach (var ps in arrPS)
        {
            // The visual is reused, so leftover particles are cleared before the restart. Children
            // are left out because the array already holds the nested systems.
            ps.Stop(withChildren: false, clear: true);
            ps.Play(withChildren: false);
        }
        // Small enough for the stack: at most 20 hits plus the start, so 21 points.
        Span<Vector3> points = stackalloc Vector3[listPosHit.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = listPosHit[i];
        foreach (var line in arrLineRenderer)
        {
            if (!lineWidths.TryGetValue(line, out var width))
                lineWidths[line] = width = (line.StartWidth, line.EndWidth);
            line.SceneObject.SetActive(true);
            line.UseWorldSpace = true;
            line.StartWidth = width.Start * Radius;
            line.EndWidth = width.End * Radius;
            line.SetPositions(points);
        }
    }

    protected override void LateUpdate() => Tick(Time.DeltaTime);

    /// <summary>
    /// With SlowTime 2 and TimeLineLive 0.1 the lines vanish after 0.1 seconds, and the zombies are
    /// released and the object switched off after 2. With SlowTime 0 the object still waits for the
    /// lines.
    /// </summary>
    public void Tick(float dt)
    {
        curTimeEffect -= dt;
        curTimeLine -= dt;
        if (curTimeLine <= 0)
            foreach (var line in arrLineRenderer)
                if (line)
                    line.SceneObject.SetActive(false);
        if (curTimeEffect <= 0)
            OnDeactiveEffect();
        if (curTimeEffect <= 0 && curTimeLine <= 0)
        {
            SceneObject.SetActive(false);
            if (goEffectLaser is { } visual && visual)
                visual.SetActive(false);
            goEffectLaser = null;
        }
    }

    /// <summary>The zombies this beam stopped walk again, unless they died meanwhile.</summary>
    public override void OnDeactiveEffect()
    {
        if (!isSlow)
            return;
        foreach (var zombie in listZombie)
            if (zombie && !zombie.IsDead())
                zombie.PerkSetSpeed(false, ticketSetSpeed, 0);
        // Emptying the list makes repeated calls harmless; Tick calls this each time while the
        // slow time is over but the lines still show.
        listZombie.Clear();
    }
}
