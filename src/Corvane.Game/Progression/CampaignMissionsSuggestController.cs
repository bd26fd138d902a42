/*
 * Picks one of two hints for a region's missions: the tutorial arrow, which is tried first, or a
 * soft mark on a button's icon. CheckShowSuggestBattleOnMap is the entry and stores the map that
 * ShowHandSuggest and ShowSoftSuggest read, so it has to run before them. Marks are created on
 * first use, kept per mission item and then switched on and off, with at most one left active.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Shop;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Progression;

/// <summary>Points the player at the mission to play next: the tutorial's hint arrow, or a soft mark on a button.</summary>
public sealed class CampaignMissionsSuggestController : Behaviour
{
    [MayBeEmpty("the map gives itself at each check")]
    public CampaignMissionsView? CampaignMissionsView;
    public SceneObject? TemplateSoftSuggest;

    [NotCopied]
    readonly Dictionary<CampaignMissionItem, SceneObject> dicItem_GOSoftSuggest = [];

    public void CheckShowSuggestBattleOnMap(int region, CampaignMissionsView? map)
    {
        // Stored before the guards, so a null map also clears the field and later direct calls to
        // the Show methods return early.
        CampaignMissionsView = map;
        if (
            map is null
            || CampaignMissionsView.Instance is null
            || !CDNController.IsBundlesForCampaignDownloadFromOnlineDone(region)
            || PopupManager.AnyPopupVisible()
            || QlTutorialManager.Instance is not { } tutorial
        )
            return;
        // Runs only once the guards pass; an early return leaves an earlier mark as it was.
        HideAllGOSoftSuggests();
        if (tutorial.CheckCanShowSuggest())
            ShowHandSuggest(tutorial.GetSuggestBattle(region));
        else if (tutorial.CheckCanShowSoftSuggest(region))
            ShowSoftSuggest(region);
    }

    public void ShowHandSuggest(QlTutorialManager.SuggestMissionData suggest)
    {
        var map = CampaignMissionsView;
        // An Id below 1 counts as no suggestion, so a value with Id 0 shows no arrow.
        if (suggest.ConfigMissionData.Id < 1 || map is null || map.ArrCampaignMissionItem.Length == 0)
            return;
        if (map.IsIntenalPopupIsVisible())
            return;
        // The first item in array order that lists the mission type gets the arrow; without a
        // match nothing is shown.
        foreach (var item in map.ArrCampaignMissionItem)
            if (item && item.ListMissionType.Contains(suggest.ConfigMissionData.MissionType))
            {
                QlTutorialManager.ShowSuggest(
                    RectTransform.Of(item.SceneObject),
                    "",
                    MessagePosition.RightBottom,
                    ArrowPosition.Right,
                    -1,
                    false,
                    -1
                );
                return;
            }
    }

    public void ShowSoftSuggest(int region)
    {
        var map = CampaignMissionsView;
        if (map is null || map.IsIntenalPopupIsVisible() || map.ArrCampaignMissionItem.Length == 0)
            return;
        if (QlTutorialManager.Instance is not { } tutorial)
            return;
        var kind = tutorial.GetSoftSuggestMissionUIType(region, false);
        foreach (var item in map.ArrCampaignMissionItem)
            if (item && item.MissionUIType == kind)
            {
                ShowSoftSuggestOnItem(item);
                return;
            }
    }

    public void ShowSoftSuggestOnItem(CampaignMissionItem? item)
    {
        if (item is null || !item || item.ImgIcon is null || TemplateSoftSuggest is null)
            return;
        HideAllGOSoftSuggests();
        // A stored mark that tests false is treated like a missing one: a new copy is made under
        // the icon and replaces the entry.
        if (!dicItem_GOSoftSuggest.TryGetValue(item, out var mark) || !mark)
        {
            mark = SceneObject.World.Instantiate(TemplateSoftSuggest, item.ImgIcon.SceneObject.Transform);
            dicItem_GOSoftSuggest[item] = mark;
        }
        mark.SetActive(true);
        // Called at each showing, after activation, so a reused mark plays its clip again.
        mark.GetComponent<CampaignMissionsSoftSuggestItem>()?.Init();
    }

    public void HideAllGOSoftSuggests()
    {
        foreach (var mark in dicItem_GOSoftSuggest.Values)
            if (mark && mark.ActiveSelf)
                mark.SetActive(false);
    }
}
