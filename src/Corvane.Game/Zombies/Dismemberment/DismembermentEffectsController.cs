/*
 * Starts a timed blood flow at each wounded joint and keeps a single blood pool under the zombie's
 * shadow while flows last. PlayEffectByGOJoint adds a flow to the list, then starts the pool or
 * renews the running one. Each Update drops ended flows, stops the pool once none remain, and
 * otherwise moves and sizes it from the flows still listed. OnZombieDead ends everything at once.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Screens;

namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>The blood flowing from each wound of a zombie and the one pool of blood spreading under it.</summary>
public sealed class DismembermentEffectsController : Behaviour
{
    const float FlowSeconds = 5;
    const float PoolSeconds = 999;
    const float PoolFadeSeconds = 3;

    public Zombie? Zombie;
    public readonly List<EffectAttachPlayData> listEffectsDismemberBloodFlow = [];
    public EffectAttachPlayData? effectBloodOnGroudDismember;

    /// <summary>
    /// Static, so every controller shares it; it is keyed by object identity and spares a component
    /// lookup on each frame.
    /// </summary>
    public static readonly Dictionary<SceneObject, EffectDismembermentBloodOnGround> dicGOEff_EffBloodOnGround = new(
        ReferenceEqualityComparer.Instance
    );

    static EffectID Flow =>
        SettingDataStatic.IsRedBlood
            ? EffectID.ig_zombie_dismember_blood_flow
            : EffectID.ig_zombie_dismember_blood_flow_green;

    static EffectID Pool =>
        SettingDataStatic.IsRedBlood
            ? EffectID.ig_zombie_bloodOnGround_dismember
            : EffectID.ig_zombie_bloodOnGround_dismember_green;

    public void PlayEffectByGOJoint(SceneObject? goJoint)
    {
        var effects = EffectsManager.Instance;
        if (!goJoint || effects is null)
            return;
        var flow = effects.PlayEffectAttactTransform(
            Flow,
            goJoint!.Transform,
            goJoint.Transform.Forward,
            FlowSeconds,
            false,
            0
        );
        if (flow is not null)
            listEffectsDismemberBloodFlow.Add(flow);
        PlayEffectDismemberBloodOnGround();
    }

    public void PlayEffectDismemberBloodOnGround()
    {
        // A further wound renews the running pool's time and restarts it, so one zombie never
        // holds two.
        if (effectBloodOnGroudDismember is { } running)
        {
            running.TimeAlive = PoolSeconds;
            if (running.GoEffect is { } go && dicGOEff_EffBloodOnGround.TryGetValue(go, out var pool))
                pool.Restart();
            return;
        }
        var effects = EffectsManager.Instance;
        var shadow = Zombie ? Zombie!.ShadowControllerRef : null;
        // With no visible shadow the pool is not started and the field stays null, so the next
        // wound tries again.
        if (effects is null || !shadow || !shadow!.IsShow)
            return;
        effectBloodOnGroudDismember = effects.PlayEffectAttactTransform(
            Pool,
            shadow.Transform,
            shadow.Transform.Forward,
            PoolSeconds,
            false,
            0
        );
    }

    public void StopEffBloodOnGround()
    {
        if (effectBloodOnGroudDismember is not { } running)
            return;
        // Cuts the remaining time to the fade length; clearing the field below lets a later wound
        // start a new pool.
        running.TimeAlive = PoolFadeSeconds;
        if (running.GoEffect is { } go && dicGOEff_EffBloodOnGround.TryGetValue(go, out var pool))
            pool.Stop();
        effectBloodOnGroudDismember = null;
    }

    public void OnZombieDead()
    {
        StopEffBloodOnGround();
        foreach (var flow in listEffectsDismemberBloodFlow)
            flow.TimeAlive = 0;
        listEffectsDismemberBloodFlow.Clear();
    }

    protected override void Update()
    {
        // The order matters: ended flows go first so they don't count towards the radius, and the
        // pool component is looked up before the radius is set on it.
        UpdateDismemberBloodEffects();
        UpdateGetEffBloodOnGround();
        UpdatePositionAndRadius();
    }

    void UpdateDismemberBloodEffects()
    {
        // Runs backwards because RemoveAt shifts the later items down.
        for (int i = listEffectsDismemberBloodFlow.Count - 1; i >= 0; i--)
        {
            var flow = listEffectsDismemberBloodFlow[i];
            if (flow.TimeAlive <= 0)
                listEffectsDismemberBloodFlow.RemoveAt(i);
        }
        if (listEffectsDismemberBloodFlow.Count == 0 && effectBloodOnGroudDismember is not null)
            StopEffBloodOnGround();
    }

    void UpdateGetEffBloodOnGround()
    {
        if (effectBloodOnGroudDismember?.GoEffect is not { } go || dicGOEff_EffBloodOnGround.ContainsKey(go))
            return;
        if (go.GetComponent<EffectDismembermentBloodOnGround>() is { } pool)
            dicGOEff_EffBloodOnGround[go] = pool;
    }

    void UpdatePositionAndRadius()
    {
        if (effectBloodOnGroudDismember?.GoEffect is not { } go || !Zombie)
            return;
        var sum = Vector3.Zero;
        int n = 0;
        foreach (var flow in listEffectsDismemberBloodFlow)
            if (flow.GoEffect is { } f && f)
            {
                sum += f.Transform.Position;
                n++;
            }
        var at = go.Transform.Position;
        // Averages X and Z only and keeps the pool's own height: flows at X 1 and 3 put it at X 2.
        // With no live flow object it stays where it is.
        if (n > 0)
            go.Transform.Position = new Vector3(sum.X / n, at.Y, sum.Z / n);
        // Two or more live flows give radius 1, fewer give 0.5.
        if (dicGOEff_EffBloodOnGround.TryGetValue(go, out var pool))
            pool.SetRadius(n >= 2 ? 1 : 0.5f);
    }
}
