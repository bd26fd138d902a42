using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools;

namespace Corvane.Game.Zombies;

/// <summary>
/// A zombie kind's content record: the model the battle pools, its ragdoll skeleton, its materials and its
/// clips grouped by action.
/// </summary>
public sealed class ZombieConfigs : DataAsset
{
    public ZombieExportConfig ZombieExportConfig = new();
    public Template? ZombieTemplate;
    public Template? ZombieSkeletonTemplate;
    public List<Material> Materials = [];
    public List<ZombieAnimationData> ZombieAnimation = [];

    /// <summary>A mixer with one input per clip of the action entry <paramref name="indexOfPart"/>, in order.</summary>
    public ClipMixer CreatePlayable(Transform root, Avatar? avatar, int indexOfPart, List<string> names)
    {
        var mixer = new ClipMixer(root, avatar);
        foreach (var clip in ZombieAnimation[indexOfPart].AnimationClips)
            mixer.Add(clip);
        return mixer;
    }

    /// <summary>
    /// One mixer per action entry except "All Animations", each named by the entry's action in
    /// <paramref name="names"/>. The engine's mixers do not nest, so the root is the returned list.
    /// </summary>
    public List<ClipMixer> CreatePlayableAll(Transform root, Avatar? avatar, List<string> names)
    {
        var actions = ZombieExportConfig.AnimationExportConfig.Action;
        int all = actions.IndexOf(AnimationZombieExportConfig.AllAnimations);
        var mixers = new List<ClipMixer>();
        for (int i = 0; i < ZombieAnimation.Count; i++)
        {
            var entry = ZombieAnimation[i];
            if (entry.ZombieActionType == all)
                continue;
            var mixer = new ClipMixer(root, avatar);
            foreach (var clip in entry.AnimationClips)
                mixer.Add(clip);
            mixers.Add(mixer);
            names.Add(
                entry.ZombieActionType >= 0 && entry.ZombieActionType < actions.Count
                    ? actions[entry.ZombieActionType]
                    : ""
            );
        }
        return mixers;
    }
}
