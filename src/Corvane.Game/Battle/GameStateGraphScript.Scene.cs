/*
 * Places environment objects, explosives and particle effects in the running battle, and changes
 * its fog, music and story from mission calls. The two marker-based spawns share one path: a
 * marker comes from GameStateGraphDataRef, GameStateGraphFunctionRef builds the object with
 * ZombiePoolManager, and the result joins a list on GameStateEntity. The matching removal methods
 * take the object off that list again. Particle effects bypass pools and lists. Calls that carry
 * an active flag mostly do nothing when it is false, so they do not undo an earlier call.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// Scene objects, effects, fog, weather, music and mid-battle story as missions call them.
public sealed partial class GameStateGraphScript
{
    public void SpawnEnvironmentObjectWithIndex(bool active, EnvironmentObjectType environmentObjectType, int position)
    {
        if (!active || GameStateGraphFunctionRef is not { } spawner || ZombiePoolManager is not { } pools)
            return;
        // The marker is looked up before anything is built, so an unknown position spawns nothing
        // and logs nothing.
        if (GameStateGraphDataRef?.GetEnvironmentObjectSpawnPosWithIndex(position) is not { } marker)
            return;
        var spawned = spawner.SpawnEnvironmentObject(pools, environmentObjectType, marker);
        if (spawned is null)
            return;
        // A raven also needs the spline held by its marker, and gets it before it joins the list.
        if (spawned is Raven raven)
            raven.Init(marker.SplineRef);
        // Listed objects are told when the hero fires, through OnHeroFireBullet, until
        // EnvironmentObjectDone takes them off.
        GameStateEntity?.listEnvironmentObject.Add(spawned);
    }

    /// <summary>An environment object is finished: it leaves the battle's list and goes back to its pool.</summary>
    public void EnvironmentObjectDone(EnvironmentObject environmentObject)
    {
        GameStateEntity?.listEnvironmentObject.Remove(environmentObject);
        // Despawn answers false when there is no pool manager or none of its pools made the
        // object; it is then switched off instead, so it still leaves the scene.
        if (!Despawn(environmentObject.SceneObject))
            environmentObject.SceneObject.SetActive(false);
    }

    /// <summary>A particle effect placed with its own settings; only on medium and high devices, and never pooled.</summary>
    public void SpawnEnvironmentEffect(
        bool active,
        EnvironmentEffectType environmentEffectType,
        Vector3 position,
        Vector3 rotation,
        Vector3 scale,
        Vector4 color,
        float constantMin,
        float constantMax,
        Vector3 shapeScale,
        Vector3 velocityOverLifetimeLinear,
        Vector3 velocityOverLifetimeOrbital,
        Vector3 velocityOverLifetimeOrbitalOffset
    )
    {
        // Any other performance level, including one below medium, returns here before the effect
        // table is loaded.
        if (!active || SystemInstall.Performance is not (GPU_PERFORMANCE.MEDIUM or GPU_PERFORMANCE.HIGH))
            return;
        var entry = Assets
            .Load<EnvironmentEffectData>(EnvironmentEffectData.Path)
            ?.GetZombieToolStructByType(environmentEffectType);
        if (entry is null)
            return;
        // The copy starts unrotated at the position; the requested rotation, scale and colour
        // reach it only through Init, so a template without an EnvironmentEffect keeps its own
        // look.
        var copy = entry.EnvironmentEffectTemplate.Instantiate(SceneObject.World, position, Quaternion.Identity);
        copy.GetComponentInChildren<EnvironmentEffect>(true)
            ?.Init(
                position,
                rotation,
                scale,
                color,
                constantMin,
                constantMax,
                shapeScale,
                velocityOverLifetimeLinear,
                velocityOverLifetimeOrbital,
                velocityOverLifetimeOrbitalOffset
            );
    }

    /// <summary>Eases the scene fog to the mission's colour and curves; one fog controller serves every override.</summary>
    public void OverrideFog(
        bool active,
        Vector4 color,
        BattleFogMode fogModeRef,
        AnimationCurve curve1,
        AnimationCurve curve2
    )
    {
        if (!active)
            return;
        // The controller is added on the first active override and kept in the field, so a later
        // override calls Init again on the same one rather than stacking a second.
        fogController ??= SceneObject.AddComponent<FogController>();
        // Only X, Y and Z of the colour are passed on; W has no effect on the fog.
        fogController.Init(new Vector3(color.X, color.Y, color.Z), fogModeRef.ToRenderer(), curve1, curve2);
    }

    /// <summary>
    /// Unlike the calls that ignore a false flag, this one passes it on, so false can switch the
    /// object off.
    /// </summary>
    public void SetEnvironmentObjectWithHero(bool isActive, ENVIRONMENT_OBJECT_WITH_HERO_TYPE type) =>
        EnvironmentObjectWithHeroManager.Instance?.SetActiveObjectByType(type, isActive);

    /// <summary>
    /// False leaves the music as it is; it does not bring back the region music begun by the start
    /// sequence.
    /// </summary>
    public void ChangeBgMusic(bool isActive, int indexBg, int indexAmbient)
    {
        if (isActive)
            SoundManager.Instance?.OverrideBattleMusic(CampaignMissionsView.IntRegion, indexBg, indexAmbient);
    }

    /// <summary>
    /// The story is checked only in a campaign battle with the hub present and a non-empty story
    /// name; otherwise the call is silently dropped.
    /// </summary>
    public void PlayIngameStoryTeller(string story, float timeDelay, bool playOnce)
    {
        if (
            StoryTellerManager.Instance is { } stories
            && MainGame.Instance is { } hub
            && hub.CurBattleType == (int)BattleType.Campaign
            && story.Length > 0
        )
            stories.CheckAndPlayStoryMidBattleCampaign(story, timeDelay, playOnce, null);
    }

    /// <summary>
    /// An explosive of a kind and level at its marker. The table key is kind x 1000 + level (the reverse of the
    /// zombie key); a key without a row is logged and spawns nothing.
    /// </summary>
    public void SpawnInteractiveObject(
        bool active,
        InteractiveObjectType type,
        int level,
        int hp,
        int index,
        Vector3 scale,
        string cutSceneData
    )
    {
        if (!active)
            return;
        int key = ConfigInteractiveObject.Key(type, level);
        // Comparing with true sends a missing table down the same path as a missing row: both are
        // logged and spawn nothing.
        if (ConfigInteractiveObject.Instance?.Index_ID.TryGetValue(key, out var row) != true)
        {
            Log.Error("Doesn't contain ConfigInteractiveObject ID:" + key);
            return;
        }
        // A missing spawner or pool manager ends the call without a log entry, unlike a missing
        // row, marker or template.
        if (GameStateGraphFunctionRef is not { } spawner || ZombiePoolManager is not { } pools)
            return;
        if (GetInteractiveObjectPosWithIndex(index) is not { } marker)
        {
            Log.Error($"[Battle] no interactive-object marker {index}; the object is not placed");
            return;
        }
        var spawned = spawner.SpawnInteractiveObject(pools, row, marker, hp, scale, cutSceneData);
        if (spawned is null)
        {
            Log.Error($"[Battle] no template for interactive objects of kind {type}; nothing is placed");
            return;
        }
        GameStateEntity?.ListInteractiveObject.Add(spawned);
    }

    public InteractiveObjectPos? GetInteractiveObjectPosWithIndex(int index) =>
        GameStateGraphDataRef?.GetInteractiveObjectPosWithIndex(index);

    /// <summary>
    /// Only the list entry goes; the scene object is neither despawned nor switched off here.
    /// </summary>
    public void RemoveInteractiveObject(InteractiveObject interactiveObject) =>
        GameStateEntity?.ListInteractiveObject.Remove(interactiveObject);

    /// <summary>A destructible scene object broke: every living zombie learns of it.</summary>
    public void ObjectInteractionBroken(ObjectInteraction objectInteraction)
    {
        if (GameStateEntity is not { } state)
            return;
        // A zombie told of the break may leave the list; walk a copy.
        foreach (var zombie in state.ListZombieLiving.ToArray())
            zombie.ObjectInteractionBroken(objectInteraction);
    }

    /// <summary>
    /// Null when the battle has no graph data, so callers must handle a missing spline.
    /// </summary>
    public BatSpline? GetBatSplineWithIndex(int index) => GameStateGraphDataRef?.GetBatSplineWithIndex(index);

    public BatAttackArea? GetBatAttackAreaPosWithIndex(int index) =>
        GameStateGraphDataRef?.GetBatAttackAreaPosWithIndex(index);
}
