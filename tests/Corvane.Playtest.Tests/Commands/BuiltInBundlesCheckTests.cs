using Corvane.Playtest.Commands;

namespace Corvane.Playtest.Tests.Commands;

public sealed class BuiltInBundlesCheckTests
{
    [Fact]
    public void ABundleThatTheFolderAndTheTwoListsDoNotAllNameIsReported()
    {
        string root = Path.Combine(Path.GetTempPath(), "built-in-bundles-" + Environment.ProcessId);
        try
        {
            // "story_a" ships whole; "story_b" has its file but is in neither list; "scene_c" is listed but has no file.
            Directory.CreateDirectory(Path.Combine(root, "Data/Bundles/Internal"));
            File.WriteAllText(Path.Combine(root, "Data/Bundles/Internal/story_a"), "{}");
            File.WriteAllText(Path.Combine(root, "Data/Bundles/Internal/story_b"), "{}");
            File.WriteAllText(
                Path.Combine(root, "Data/Bundles/manifest.json"),
                """{"Data": [{"Name": "story_a", "Size": 2}, {"Name": "scene_c", "Size": 2}]}"""
            );
            File.WriteAllText(
                Path.Combine(root, "Data/Bundles/BundlesConfig.json"),
                """{"story_a": {"Size": 2, "StoreType": "INTERNAL"}, "scene_c": {"Size": 2, "StoreType": "INTERNAL"}}"""
            );
            var failures = new List<string>();

            BuiltInBundlesCheck.Run(root, failures);

            Assert.Equal(
                [
                    "Data/Bundles/Internal/story_b: the bundle is not in Data/Bundles/manifest.json",
                    "Data/Bundles/Internal/story_b: the bundle is not in Data/Bundles/BundlesConfig.json",
                    "Data/Bundles/manifest.json: scene_c has no file in Data/Bundles/Internal",
                    "Data/Bundles/BundlesConfig.json: scene_c has no file in Data/Bundles/Internal",
                ],
                failures
            );
        }
        finally
        {
            if (Directory.Exists(root))
                Directory.Delete(root, recursive: true);
        }
    }
}
