/*
 * Runs the built-in bundles check on a small made-up content tree in the temp folder and compares
 * its whole list of failures with the expected one. The tree holds two bundle files, two lists
 * that name bundles, and a version file that holds the lists' hashes. The lists are written first,
 * because their hashes are computed from the files on disk and one of them goes into the version
 * file. The tree is deleted at the end, whether or not the assertion holds.
 */
using Corvane.Playtest.Commands;

namespace Corvane.Playtest.Tests.Commands;

public sealed class BuiltInBundlesCheckTests
{
    [Fact]
    public void ABundleThatTheFolderAndTheTwoListsDoNotAllNameAndAStaleVersionHashAreReported()
    {
        // The process id keeps two test processes on one machine from writing into the same
        // folder.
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
            // The list's hash is its own; the manifest's is one an older manifest had.
            string listHash = BuiltInBundlesCheck.TextHash(root, "Data/Bundles/BundlesConfig.json");
            // This hash only fills in the expected message. The version file says "builtin"
            // instead, so the comparison has to fail.
            string manifestHash = BuiltInBundlesCheck.TextHash(root, "Data/Bundles/manifest.json");
            File.WriteAllText(
                Path.Combine(root, "Data/Bundles/bundle_server_version.json"),
                $$"""{"version": "builtin", "manifestHash": "builtin", "bundleInfoHash": "{{listHash}}"}"""
            );
            var failures = new List<string>();

            BuiltInBundlesCheck.Run(root, failures);

            // The order counts too: the folder's files against both lists, then each list against
            // the folder, then the hashes. A finding for story_a or for bundleInfoHash would also
            // fail this.
            Assert.Equal(
                [
                    "Data/Bundles/Internal/story_b: the bundle is not in Data/Bundles/manifest.json",
                    "Data/Bundles/Internal/story_b: the bundle is not in Data/Bundles/BundlesConfig.json",
                    "Data/Bundles/manifest.json: scene_c has no file in Data/Bundles/Internal",
                    "Data/Bundles/BundlesConfig.json: scene_c has no file in Data/Bundles/Internal",
                    "Data/Bundles/bundle_server_version.json: manifestHash is not the hash of "
                        + $"Data/Bundles/manifest.json (it is {manifestHash})",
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
