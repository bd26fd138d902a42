using Corvane.Engine.Animation.Clips;

namespace Corvane.Game.Zombies;

/// <summary>The clips of one action, in play order; the action is a position in the export's action names.</summary>
public sealed class ZombieAnimationData
{
    public int ZombieActionType;
    public List<AnimationClip> AnimationClips = [];
}
