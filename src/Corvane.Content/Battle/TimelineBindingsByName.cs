using Corvane.Engine.Animation.Timeline;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Battle;

/// <summary>
/// Binds each track of a scene's timeline to the object of the track's name below the scene, when the scene wakes:
/// a copy of the scene then drives its own objects.
/// </summary>
public sealed class TimelineBindingsByName : Behaviour
{
    public TimelinePlayer? Player;

    protected override void Awake()
    {
        if (Player?.Asset is not { } asset)
            return;
        foreach (var track in asset.Tracks)
            Player.SetBinding(track, Transform.FindDeep(track.Name)?.SceneObject);
    }
}
