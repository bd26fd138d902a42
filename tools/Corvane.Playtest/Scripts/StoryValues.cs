/*
 * Turns the story teller's state into key and text pairs through an iterator, so each value is
 * read only when the enumeration reaches it, and a missing manager, player or record yields a
 * fallback.
 */
using System.Globalization;
using Corvane.Game.Player;
using Corvane.Game.Tutorial;

namespace Corvane.Playtest.Scripts;

/// <summary>The story teller's values for `expect`: what plays, its line, and the stories already told.</summary>
static class StoryValues
{
    public static IEnumerable<(string Key, string Value)> Values()
    {
        var manager = StoryTellerManager.Instance;
        yield return ("story.playing", StoryTellerManager.StoryIsPlaying ? "true" : "false");
        yield return ("story.name", StoryTellerManager.StoryIsPlaying ? manager?.NameStory ?? "" : "");
        var player = manager?.CurrentPlayer;
        // The player is tested by its own truth conversion, and -1 stands for none, distinct from
        // index 0.
        yield return ("story.line", (player ? player!.curIndexPlay : -1).ToString(CultureInfo.InvariantCulture));
        var seen = UserData.STORYTELLERPLAYEDDATA.Value;
        yield return ("story.told_start", seen is null ? "" : string.Join(";", seen.ListBattleIDStart));
        yield return ("story.told_end", seen is null ? "" : string.Join(";", seen.ListBattleIDEnd));
        // Keeps up to three decimals: 0.5 gives "0.5", 1 gives "1".
        yield return (
            "time_scale",
            Corvane.Engine.Scenes.Time.TimeScale.ToString("0.###", CultureInfo.InvariantCulture)
        );
    }
}
