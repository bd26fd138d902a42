using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Loading.Bundles;

/// <summary>
/// The data asset of a scripted scene's bundle: the scene's template. Taken over, it stands once per world as an
/// inactive, kept-alive object whose scene component is what the timeline manager copies and plays.
/// </summary>
public sealed class ResourceTimelineInScene : DataAsset
{
    public Template? Timeline;

    TimelineInScene? built;

    /// <summary>The scene component of the standing template, built in <paramref name="world"/> on first use; none without a template.</summary>
    public TimelineInScene? GetTimeline(World world)
    {
        if (built && built!.SceneObject.World == world)
            return built;
        if (Timeline is null)
            return null;
        var root = Timeline.Instantiate(world);
        root.SetActive(false);
        world.KeepAlive(root);
        built = root.GetComponentInChildren<TimelineInScene>(true);
        return built;
    }
}
