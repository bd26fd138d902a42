using System.Collections;
using Corvane.Engine;
using Corvane.Framework.Bundles;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Loading;

public sealed partial class LoadingScreen
{
    /// <summary>The text the player sees when a change cannot bring what it needs.</summary>
    public const string FailureTextKey = "UI_Loading_Failed";

    /// <summary>
    /// Waits a frame at a time until every name is loaded into memory. A name whose request failed, or that no bundle
    /// list knows, can never arrive: the wait ends at once and <see cref="LastFailure"/> says which.
    /// </summary>
    IEnumerator WaitLoadedToMemory(IReadOnlyList<string> names)
    {
        while (!CDNController.CheckBundlesAlreadyLoadedToMemory(names, false))
        {
            if (FindUnreachable(names) is { } why)
            {
                LastFailure = why;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Why one of the names can never reach memory, or null while all still can.</summary>
    public static string? FindUnreachable(IReadOnlyList<string> names)
    {
        if (Bundles is not { } bundles)
            return "there is no bundle system";
        foreach (var unknownName in names)
        {
            string name = CDNController.GetBundleNameFromUnknownName(unknownName);
            if (bundles.IsBundleLoadedToMemory(name))
                continue;
            var data = bundles.GetBundleData(name);
            if (data.BundleInfo is null)
                return "the bundle " + name + " is unknown";
            if (data.CheckState(BundleDownloadState.FAIL))
                return "the bundle " + name + " could not be loaded";
        }
        return null;
    }

    void Fail(string why) => LastFailure = why;

    /// <summary>Says why the change stopped, in the log and to the player.</summary>
    static void ReportFailure(string why)
    {
        Log.Error("Loading stopped: " + why);
        LoadingFailureNotice.Show(FailureTextKey);
    }

    /// <summary>A battle that cannot load goes back to the main base, whose scene is still the backdrop.</summary>
    IEnumerator AbandonBattleLoad()
    {
        ReportFailure(LastFailure);
        IsLoading = false;
        yield return null;
        if (!backdropLost)
        {
            StartRoutineLoadToMainBaseFromBattle(ActionLoadToMainBase, 0);
            yield break;
        }
        // The old scene went before the battle scene failed: the main base needs its backdrop built again.
        ActionUIWhenDone = ActionLoadToMainBase;
        curBundleSceneName = "";
        LoadToScene(LOADING_DIRECTION.TO_MAINBASE_FROM_SPLASH, null, MainBaseSceneName, 0, 0);
    }
}
