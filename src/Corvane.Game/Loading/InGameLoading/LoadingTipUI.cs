/*
 * Picks one tip for the current load and builds its panel under a container, or hides its own
 * object when no tip applies. OnEnable derives two flags from the loading screen's pending action
 * and passes them to Init, which finds the current mission, asks SelectTip for a row and
 * instantiates that row's template. SelectTip filters the table through CheckTip. Both read the
 * flags Init stores, so those must be set before either is called.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Loading.InGameLoading;

/// <summary>
/// The tip panel of the loading view: a battle load shows an in-battle tip, a return from a battle an
/// out-of-battle one, and the first load from the splash none.
/// </summary>
public sealed class LoadingTipUI : Behaviour
{
    public Transform? tipContainer;
    public bool isInBattle;
    public bool isBattle;

    [MayBeEmpty("the panel made for the chosen tip; none without one")]
    public SceneObject? tipItem;

    protected override void OnEnable()
    {
        string done = LoadingScreen.Instance?.ActionUIWhenDone ?? "";
        bool inBattle = done == LoadingScreen.ActionLoadToBattle;
        // A battle state graph that still exists marks a return from battle: isBattle is then true
        // and isInBattle false, which selects the out-of-battle path and mission limit.
        Init(GameStateGraphScript.Instance is not null || inBattle, inBattle);
    }

    public void Init(bool isBattle, bool isInBattle)
    {
        this.isBattle = isBattle;
        this.isInBattle = isInBattle;
        if (!isBattle)
        {
            SceneObject.SetActive(false);
            return;
        }
        int missionId = UserData.MISSION.Value?.CurMission ?? 0;
        // A mission absent from the table still gets a row carrying its id, so a tip tied to that
        // id can be matched.
        var mission =
            ConfigMission.Instance?.Index_Id.TryGetValue(missionId, out var row) == true
                ? row
                : new ConfigMissionData { Id = missionId };
        var tip = SelectTip(mission);
        // SelectTip answers a default row for no tip, and its ID is 0.
        if (tip.ID < 1)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        string path = isInBattle ? tip.InBattleTipPath : tip.OutBattleTipPath;
        var template = string.IsNullOrWhiteSpace(tip.BundleName)
            ? Assets.Load<Template>(path)
            : CDNController.GetResourceFromBundle<Template>(tip.BundleName, path);
        if (template is not null)
            tipItem = template.Instantiate(SceneObject.World, tipContainer);
        if (tipItem is not { ActiveSelf: true })
            SceneObject.SetActive(false);
    }

    /// <summary>The tip for the mission: its own when one fits, else a random fitting one; an empty row for none.</summary>
    public ConfigLoadingTipData SelectTip(ConfigMissionData missionData)
    {
        if (!isBattle || ConfigLoadingTip.Instance is not { } table)
            return default;
        int curRegion = MainGame.GetCurRegion();
        var candidates = new List<ConfigLoadingTipData>();
        foreach (var row in table.dataArray)
            if (CheckTip(missionData, row, curRegion))
                candidates.Add(row);
        if (candidates.Count == 0)
            return default;
        // A tip made for this mission beats the random draw; the first one in table order wins.
        if (missionData.Id > 0)
            foreach (var row in candidates)
                if (row.MissionId == missionData.Id)
                    return row;
        int index = SceneObject.World.GetService<GameRandom>()?.Range(0, candidates.Count) ?? 0;
        return candidates[index];
    }

    /// <summary>Whether the tip may show for the mission in the current case.</summary>
    public bool CheckTip(ConfigMissionData missionData, ConfigLoadingTipData tip, int curRegion)
    {
        if (curRegion < tip.Region)
            return false;
        if (string.IsNullOrWhiteSpace(isInBattle ? tip.InBattleTipPath : tip.OutBattleTipPath))
            return false;
        var finished = UserData.MISSION.Value?.MissionFinished;
        // A tip of another mission shows only once that mission is finished: in mission 12, a tip
        // for mission 7 needs 7 among the finished ones. With no current mission (id 0) this test
        // is skipped.
        if (
            missionData.Id > 0
            && tip.MissionId > 0
            && missionData.Id != tip.MissionId
            && finished?.Contains(tip.MissionId) != true
        )
            return false;
        int until = isInBattle ? tip.InBattleAppearUntilMission : tip.OutBattleAppearUntilMission;
        if (finished?.Contains(until) == true)
            return false;
        // Init takes the template from the bundle without waiting for a download, so the bundle
        // must already be at hand.
        return string.IsNullOrWhiteSpace(tip.BundleName) || CDNController.CheckBundlesCachedOrInternal(tip.BundleName);
    }
}
