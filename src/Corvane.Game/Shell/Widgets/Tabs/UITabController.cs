/*
 * Keeps a row of tabs in step with one selected name. Awake fills tabsDict and hooks the buttons,
 * so it must run before SelectTab or ShowHideTab, which both ignore names missing from the
 * dictionary. A press goes through OnTabPressed to SelectTab, which updates each entry of the tabs
 * array and stores the match in selectedTab. Hiding the selected tab can lead back into SelectTab
 * for a replacement.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Shell.Widgets.Tabs;

/// <summary>
/// Turns a row of buttons into named tabs: pressing one selects it, shows its page, gives it the selected look and
/// every other tab the unselected one, and reports the selection. It selects nothing by itself; the screen does.
/// </summary>
public sealed class UITabController : Behaviour
{
    /// <summary>One tab; copied by value.</summary>
    public struct UITab
    {
        public string tabName;
        public EngineButton? tabButton;
        public MonoReferences? tabRefs;
        public SceneObject? tabObject;
        public bool notUseSetActive;
        public bool notInteractedWhenSelected;
    }

    public UITab[] tabs = [];
    public string defaultTabName = "";
    public MonoReferences.MonoConfig[] tabSelectedConfigs = [];
    public MonoReferences.MonoConfig[] tabUnselectedConfigs = [];

    /// <summary>Raised with the selected tab on a selection that asks for it.</summary>
    public PersistentEvent<UITab> OnTabSelect = new();

    /// <summary>
    /// Until the first selection this is the default struct, whose tabName is null.
    /// </summary>
    [NotCopied]
    UITab selectedTab;

    [NotCopied]
    readonly Dictionary<string, UITab> tabsDict = new(StringComparer.Ordinal);

    public UITab SelectedTab => selectedTab;

    protected override void Awake()
    {
        foreach (var tab in tabs)
        {
            string name = tab.tabName ?? "";
            tab.tabButton?.OnClick.AddListener(() => OnTabPressed(name));
            // Stores a copy of the struct: a repeated name overwrites the earlier entry, and later
            // edits to the tabs array do not show up here.
            tabsDict[name] = tab;
        }
    }

    void OnTabPressed(string name)
    {
        // Decides only the click sound: pressing a selected tab marked notInteractedWhenSelected
        // is silent, but SelectTab below still runs.
        bool locked =
            selectedTab.tabName == name && tabsDict.TryGetValue(name, out var tab) && tab.notInteractedWhenSelected;
        if (!locked)
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        SelectTab(name, true);
    }

    protected override void OnDestroy()
    {
        foreach (var tab in tabs)
            tab.tabButton?.OnClick.RemoveAllListeners();
    }

    public void SelectTab(string tabName, bool triggerEvent)
    {
        if (!tabsDict.ContainsKey(tabName))
            return;
        foreach (var tab in tabs)
        {
            bool match = string.Equals(tab.tabName, tabName, StringComparison.Ordinal);
            if (!tab.notUseSetActive)
                tab.tabObject?.SetActive(match);
            tab.tabRefs?.ApplyConfig(match ? tabSelectedConfigs : tabUnselectedConfigs);
            if (match)
                selectedTab = tab;
            // Selecting another tab turns the button of a locked tab back on.
            if (tab.tabButton is not null)
                tab.tabButton.Interactable = !(match && tab.notInteractedWhenSelected);
        }
        // Raised after the loop, so listeners find the pages, looks and buttons already switched.
        if (triggerEvent)
            OnTabSelect.Invoke(selectedTab);
    }

    public void ShowHideTab(string tabName, bool isShow)
    {
        if (!tabsDict.TryGetValue(tabName, out var tab))
            return;
        tab.tabButton?.SceneObject.SetActive(isShow);
        tab.tabObject?.SetActive(isShow);
        if (isShow || !string.Equals(selectedTab.tabName, tabName, StringComparison.Ordinal))
            return;
        string? fallback = null;
        // A blank default takes the first tab in array order whose page is itself active; a named
        // default is taken only under the same condition. Otherwise the selection stays as it was.
        if (string.IsNullOrWhiteSpace(defaultTabName))
        {
            foreach (var other in tabs)
                if (other.tabObject is { ActiveSelf: true })
                {
                    fallback = other.tabName;
                    break;
                }
        }
        else if (tabsDict.TryGetValue(defaultTabName, out var preferred) && preferred.tabObject is { ActiveSelf: true })
            fallback = defaultTabName;
        if (fallback is not null)
            SelectTab(fallback, true);
    }
}
