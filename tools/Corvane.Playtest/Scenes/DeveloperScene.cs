/*
 * Opens one developer scene by its short name and reports what it shows as key-value pairs. Build
 * refuses with a usage error when the developer setting is off or the name is unknown, and keeps
 * the world so that Values can look up known objects in it by name. Before Build has run, Values
 * still works and gives only a frame count of zero.
 */
using System.Globalization;
using Corvane.Content.DevScenes;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>A preview or test scene of the developer tools; it opens only with the developer setting on.</summary>
sealed class DeveloperScene(string scene) : PlaytestScene
{
    public const string Prefix = "dev-";

    World? world;

    public override string Name => Prefix + scene;

    public override void Build(World world, ulong seed)
    {
        if (!GameScene.IsDeveloperOn)
            throw new Commands.UsageException("developer scenes open only with the developer setting on");
        this.world = world;
        if (!DeveloperScenes.Build(world, scene))
            throw new Commands.UsageException(
                $"no developer scene '{scene}'; the scenes are: {string.Join(", ", DeveloperScenes.Names)}"
            );
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("frame", (world?.Clock.FrameCount ?? 0).ToString(CultureInfo.InvariantCulture));
        // The pattern matches only when both the object and its component are found, so a scene
        // without this preview leaves the keys out.
        if (world?.Find("ZombiePreview")?.GetComponent<Game.DevTools.Previews.ZombiePreviewControl>() is { } zombie)
        {
            yield return ("preview.clips", zombie.animationCount.ToString(CultureInfo.InvariantCulture));
            yield return ("preview.clip", zombie.lastAnimationIndex.ToString(CultureInfo.InvariantCulture));
        }
        if (world?.Find("CharPreview")?.GetComponent<Game.DevTools.Previews.CharPreviewControl>() is { } hero)
        {
            yield return ("preview.clips", hero.animationCount.ToString(CultureInfo.InvariantCulture));
            yield return ("preview.clip", hero.lastAnimationIndex.ToString(CultureInfo.InvariantCulture));
        }
        // Counts line breaks plus one: empty text gives 1 and two lines give 2.
        if (world?.Find("SpawnCensus")?.GetComponent<Game.Battle.CountPooledController>() is { } census)
            yield return ("census.lines", census.input.Split('\n').Length.ToString(CultureInfo.InvariantCulture));
    }
}
