using Corvane.Content;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Physics;
using Corvane.Playtest.Commands;

namespace Corvane.Playtest.Tests.Commands;

public class PlayedIdsCheckTests
{
    const string BrokenPath = "Tests/BrokenBuilder";

    [Fact]
    public void APlayedIdWithoutItsAssetIsReportedWhereItIsPlayedAndOnlyThen()
    {
        string root = Path.Combine(Path.GetTempPath(), "played-ids-" + Environment.ProcessId);
        // The content names the game's layers process-wide; the scene tests name theirs on a blank table.
        var layers = Enumerable.Range(0, Layers.Count).Select(Layers.LayerToName).ToArray();
        try
        {
            // Code that plays a sound with its clip, one without, and a sound named as text that does not exist;
            // data that names an effect with a row and one without.
            Write(
                root,
                "src/Corvane.Game/Plays.cs",
                """
                Play(SoundsID.ui_click); Play(SoundsID.hero_low_health); // SoundsID.None plays nothing
                SoundsIDBehit = "object_no_such_sound";
                Show(EffectID.ig_zombie_bloodshed);
                """
            );
            Write(
                root,
                "src/Corvane.Content/Data/Graphs/Flow.yaml",
                "- PlayEffect: [ig_zombie_bloodshed, ig_hero_undying_rage]"
            );
            Assets.ContentRoot ??= AppContext.BaseDirectory;
            ContentCatalogue.RegisterAll();
            // A builder that throws is the load check's to report; this check still runs to its end.
            Assets.Register<object>(BrokenPath, static () => throw new FormatException("a broken builder"));
            using var host = new HeadlessHost(1);
            var world = host.Start();
            var failures = new List<string>();

            PlayedIdsCheck.Run(world, root, failures);

            Assert.Equal(3, failures.Count);
            Assert.Contains(
                failures,
                f =>
                    f.StartsWith("src/Corvane.Game/Plays.cs: sound hero_low_health is played", StringComparison.Ordinal)
            );
            Assert.Contains(
                failures,
                f =>
                    f.StartsWith(
                        "src/Corvane.Game/Plays.cs: sound object_no_such_sound is no sound id",
                        StringComparison.Ordinal
                    )
            );
            Assert.Contains(
                failures,
                f =>
                    f.StartsWith(
                        "src/Corvane.Content/Data/Graphs/Flow.yaml: effect ig_hero_undying_rage is played",
                        StringComparison.Ordinal
                    )
            );
        }
        finally
        {
            Assets.Unregister(BrokenPath);
            for (int i = 0; i < layers.Length; i++)
                Layers.SetName(i, layers[i]);
            if (Directory.Exists(root))
                Directory.Delete(root, recursive: true);
        }
    }

    static void Write(string root, string relative, string text)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
