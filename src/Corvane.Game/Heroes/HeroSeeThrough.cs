using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Heroes;

/// <summary>
/// Thins the hero's figure to a see-through screen door while his own body stands between the camera over his
/// shoulder and a zombie that has come up to him: the dead that strike from his left front, where his head and
/// shoulders hide them from that camera, stay in sight while they hurt him. The figure is taken where his bones put it,
/// standing or crouched. The figure turns solid again once none is hidden.
/// </summary>
public class HeroSeeThrough : Behaviour
{
    public Hero? Hero;

    /// <summary>The hero's body model: every renderer under it (body, gear, the gun in hand) is thinned.</summary>
    public Transform? Figure;

    /// <summary>Metres from the hero's feet within which a zombie counts as come up to him.</summary>
    public float Reach = 4;

    /// <summary>Share of the figure's pixels left out while it is seen through.</summary>
    public float Thinned = 0.6f;

    /// <summary>Shares of <see cref="Thinned"/> per second at which the figure thins and turns solid again.</summary>
    public float SpeedIn = 6,
        SpeedOut = 2.5f;

    /// <summary>
    /// Metres added around the figure for the test: his pack, elbows and the gun reach past the upright figure, and a
    /// dead man half behind them is already hard to make out.
    /// </summary>
    public float Margin = 0.1f;

    /// <summary>Seconds the figure stays thinned after the last frame it hid one, so a swaying dead man does not flicker it.</summary>
    public float Hold = 0.6f;

    /// <summary>The share of the figure's pixels left out now.</summary>
    public float Amount { get; private set; }

    readonly List<Renderer> renderers = [];
    bool applied;
    float held; // unscaled seconds left of the hold

    protected override void LateUpdate()
    {
        if (HidesNearZombie())
            held = Hold;
        else
            held -= Time.UnscaledDeltaTime;
        float target = held > 0 ? Thinned : 0;
        float speed = (target > Amount ? SpeedIn : SpeedOut) * Thinned;
        Amount =
            target > Amount
                ? MathF.Min(target, Amount + speed * Time.UnscaledDeltaTime)
                : MathF.Max(target, Amount - speed * Time.UnscaledDeltaTime);
        if (Amount <= 0 && !applied)
            return;
        Apply(Amount);
        applied = Amount > 0;
    }

    protected override void OnDisable()
    {
        Amount = 0;
        held = 0;
        if (applied)
            Apply(0);
        applied = false;
    }

    void Apply(float amount)
    {
        if (Figure is not { } figure || !figure)
            return;
        // Gathered every frame while the figure is thinned: a gun change or a blade in hand adds renderers.
        figure.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
            renderer.Properties.SetFloat(ShaderProperty.ScreenFade, amount);
        renderers.Clear();
    }

    bool HidesNearZombie()
    {
        if (Hero is not { } hero || !hero || hero.IsDead())
            return false;
        if (HeroInGameInput.Instance is { IsEndHeroAction: true })
            return false;
        var camera = HeroCamFOVHolding.HeroCam;
        if (camera is null || !camera || !camera.Enabled)
            return false;
        if (GameStateGraphScript.Instance is not { } battle || battle.GetHeroLiving() != hero)
            return false;
        var eye = camera.Transform.Position;
        var feet = hero.Transform.Position;
        var (hips, neck) = FigureHeights(hero);
        float reach = Reach * Reach;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie || !zombie.IsActiveAndEnabled || zombie.IsDead())
                continue;
            if (Vector3.DistanceSquared(zombie.Transform.Position, feet) > reach)
                continue;
            if (
                Hides(eye, zombie.GetPositionByBone(HumanBone.Chest), hero.Transform, Margin, hips, neck)
                || Hides(eye, zombie.GetPositionByBone(HumanBone.Head), hero.Transform, Margin, hips, neck)
            )
                return true;
        }
        return false;
    }

    /// <summary>Heights over the hero's feet of his hips and of his neck standing upright, in metres.</summary>
    public const float StandingHips = 0.9f,
        StandingNeck = 1.55f;

    /// <summary>
    /// Heights over his feet of the hero's hips and neck as he stands now, from his body's bones: crouched, his
    /// figure stands 0.6 m lower under the same camera. A figure without bones stands upright.
    /// </summary>
    public static (float Hips, float Neck) FigureHeights(Hero hero)
    {
        if (
            hero.GetTransformByBone(HumanBone.Hips) is not { } hips
            || hero.GetTransformByBone(HumanBone.Head) is not { } head
        )
            return (StandingHips, StandingNeck);
        var root = hero.Transform;
        // Never above the upright figure: the step's bob lifts the bones a few centimetres and no more is hidden.
        return (
            MathF.Min(root.InverseTransformPoint(hips.Position).Y, StandingHips),
            MathF.Min(root.InverseTransformPoint(head.Position).Y, StandingNeck)
        );
    }

    /// <summary>
    /// Whether the line from the eye to a point passes through the hero's figure as the camera sees it: within his
    /// legs' half width (0.2 m, both legs and the hips) of his upright axis from his feet to the hips
    /// (<paramref name="hips"/> metres over his feet), within his shoulders' (0.25 m) from there to the neck
    /// (<paramref name="neck"/> metres, his pack and arms included), within his head's (0.14 m) from there to his crown
    /// (0.3 m over the neck), each widened by <paramref name="margin"/> metres. The legs count: a crawler at his feet,
    /// or a dead man bent low to bite, is hidden by them from the camera looking down over his shoulder.
    /// </summary>
    public static bool Hides(
        Vector3 eye,
        Vector3 point,
        Transform hero,
        float margin = 0,
        float hips = StandingHips,
        float neck = StandingNeck
    ) => Clearance(eye, point, hero, hips, neck) < margin;

    /// <summary>
    /// How far, in metres, the line from the eye to a point passes outside the hero's figure of <see cref="Hides"/> at
    /// its nearest, negative where it runs through it; the largest float when no part of the line lies at the figure's
    /// heights.
    /// </summary>
    public static float Clearance(
        Vector3 eye,
        Vector3 point,
        Transform hero,
        float hips = StandingHips,
        float neck = StandingNeck
    )
    {
        float crown = neck + 0.3f;
        var from = hero.InverseTransformPoint(eye);
        var to = hero.InverseTransformPoint(point);
        float least = float.MaxValue;
        for (int i = 0; i <= 100; i++)
        {
            var q = Vector3.Lerp(from, to, i / 100f);
            if (q.Y < 0 || q.Y > crown)
                continue;
            float width =
                q.Y < hips ? 0.2f
                : q.Y < neck ? 0.25f
                : 0.14f;
            least = MathF.Min(least, MathF.Sqrt(q.X * q.X + q.Z * q.Z) - width);
        }
        return least;
    }
}
