using Corvane.Engine.Animation.Clips;

namespace Corvane.Engine.Animation.Graphs;

/// <summary>
/// A controller that plays another's graph with clips replaced by clip name. Changing a replacement takes effect
/// on every animator that plays this controller at its next evaluation, without resetting its state.
/// </summary>
public sealed class AnimatorOverrideController(AnimatorControllerBase baseController, string? name = null)
    : AnimatorControllerBase(name ?? baseController.Name + " (override)")
{
    readonly Dictionary<string, AnimationClip> overrides = new(StringComparer.Ordinal);
    int version;

    public AnimatorControllerBase BaseController { get; } = baseController;

    public override AnimatorController Graph => BaseController.Graph;

    public override int Version => version + BaseController.Version;

    /// <summary>The clip that replaces the graph's clip of this name, or null. Setting null removes the replacement.</summary>
    public AnimationClip? this[string originalClipName]
    {
        get => overrides.GetValueOrDefault(originalClipName);
        set
        {
            if (value is null)
            {
                if (overrides.Remove(originalClipName))
                    version++;
                return;
            }
            if (overrides.TryGetValue(originalClipName, out var old) && ReferenceEquals(old, value))
                return;
            overrides[originalClipName] = value;
            version++;
        }
    }

    public int OverridesCount => overrides.Count;

    public void ClearOverrides()
    {
        if (overrides.Count == 0)
            return;
        overrides.Clear();
        version++;
    }

    public override AnimationClip Resolve(AnimationClip clip) =>
        overrides.TryGetValue(clip.Name, out var replacement) ? replacement : BaseController.Resolve(clip);
}
