using System.Collections;
using System.Numerics;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Battle;

/// <summary>
/// The scripted scenes that missions open with, registered by name as content arrives; the battle start plays the
/// one its mission row names and waits for it.
/// </summary>
public static class TimelineInSceneManager
{
    /// <summary>The registered scenes by lower-case name; the registered objects are never played themselves.</summary>
    public static readonly Dictionary<string, TimelineInScene> dicName_Timeline = new(StringComparer.Ordinal);

    static TimelineInScene? playing;

    /// <summary>
    /// True while a mission's opening scene holds the battle start: the battle input may stand already, but the fight
    /// has not begun.
    /// </summary>
    public static bool IsPlayingStart => playing;

    /// <summary>Registers a downloaded scene under its name, replacing an earlier one of that name.</summary>
    public static void RegisterTimeline(string? name, TimelineInScene? timelineInScene)
    {
        if (string.IsNullOrEmpty(name) || timelineInScene is null)
            return;
        dicName_Timeline[name.ToLowerInvariant()] = timelineInScene;
    }

    /// <summary>
    /// Plays the mission's opening scene, if its row names one that is registered: a copy at the world origin
    /// runs its play to the end and stays in the battle scene.
    /// </summary>
    public static IEnumerator CheckPlayTimelineInSceneStart(int curMission)
    {
        if (ConfigMission.Instance?.Index_Id.TryGetValue(curMission, out var row) != true)
            yield break;
        string name = (row.TimelineStart ?? "").ToLowerInvariant();
        if (!dicName_Timeline.TryGetValue(name, out var registered) || !registered)
            yield break;
        var world = registered.SceneObject.World;
        var copy = world.Instantiate(registered, null, false);
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.Rotation = Quaternion.Identity;
        // The registered template stands inactive, out of sight; its copy is the scene that plays.
        if (!copy.SceneObject.ActiveSelf)
            copy.SceneObject.SetActive(true);
        playing = copy;
        yield return copy.Play();
        playing = null;
    }
}
