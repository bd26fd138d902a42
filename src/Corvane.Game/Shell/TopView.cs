using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell.Widgets.Values;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Shell;

/// <summary>
/// The strip above every menu screen on the Top layer: the three currency counters with their store buttons, the back
/// button with the current screen's title, the screen's own buttons and the total power. Authored procedures open it
/// and run its actions by name; code never pushes it.
/// </summary>
public class TopView : BaseView
{
    static TopView? currentTop;

    public TopController TopController;
    public MainBaseTopMono? MainBaseTopMono;
    public SceneObject? BackButton;
    public SceneObject? BackTitle;

    /// <summary>A dim over the strip, taking its clicks, while a question or panel of the screen under it is up.</summary>
    [MayBeEmpty("a bar laid without it stays lit under every panel")]
    public SceneObject? Cover;
    public string CurrentGuiViewName = "";
    public float LengthAdjust = 10;

    string cacheTitle = "";
    string cacheValue1 = "";
    string currentShopFilter = "";

    [NotCopied]
    readonly Dictionary<RESOURCE_TYPE, bool> isDelayingUpdateResource = [];

    [NotCopied]
    readonly Dictionary<RESOURCE_TYPE, Routine> delayUpdateResourceRoutine = [];

    [NotCopied]
    readonly HashSet<object> coveredBy = [];

    public TopView()
    {
        TopController = new TopController();
        Controller = TopController;
    }

    /// <summary>The top bar; null when none exists.</summary>
    public static TopView? CurrentTop => currentTop ? currentTop : null;

    public string CurrentShopFilter => currentShopFilter;

    protected override void Awake()
    {
        base.Awake();
        isMainTopView = true;
        currentTop = this;
    }

    public override void StartView()
    {
        UserStorage.IsDataDirty = true;
        Pri_UpdateValueView();
        base.StartView();
    }

    public override void UpdateView()
    {
        HideWhileLoading();
        Pri_UpdateValueView();
        base.UpdateView();
    }

    // The loading screen sits on a lower layer than the bar: while it covers a scene change the bar (and its
    // back button) stays out of sight and out of reach, and comes back with the screen that the change opens.
    void HideWhileLoading()
    {
        bool loading = Loading.InGameLoading.InGameLoadingView.Instance is not null;
        var cover = GetComponent<CanvasGroup>();
        if (cover is null)
        {
            if (!loading)
                return;
            cover = SceneObject.AddComponent<CanvasGroup>();
        }
        if (cover.BlocksRaycasts != loading)
            return;
        cover.Alpha = loading ? 0 : 1;
        cover.BlocksRaycasts = !loading;
        cover.Interactable = !loading;
    }

    /// <summary>
    /// A panel of the screen under the bar that holds the input until it closes (a purchase question, its success
    /// panel) covers the bar while it is up: the bar dims as the rest of the screen does, and its store, mail and
    /// currency buttons take no click. The bar stays covered while any such panel is up.
    /// </summary>
    public void CoverFor(object holder, bool covered)
    {
        if (covered)
            coveredBy.Add(holder);
        else
            coveredBy.Remove(holder);
        if (Cover is not null && Cover.ActiveSelf != coveredBy.Count > 0)
            Cover.SetActive(coveredBy.Count > 0);
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
            OnUserEvent(MainGame.GetUserEventTypeFromString(eventName), eventName, eventParams);
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    void OnUserEvent(UI_USER_EVENTS uiEvent, string eventName, string[]? eventParams)
    {
        switch (uiEvent)
        {
            case UI_USER_EVENTS.SHOW_DIALOG_STORAGE_FULL:
            case UI_USER_EVENTS.SHOW_DIALOG_SYNC_DATA:
            case UI_USER_EVENTS.BUY_PIGGY_BANK_DONE:
                if (QlTutorialManager.Instance is not { IsTutorialConditionRunning: true })
                    Action(eventName);
                break;
            case UI_USER_EVENTS.SHOW_IAP_STORE:
                Action(eventName);
                break;
            case UI_USER_EVENTS.SWITCH_TOP_BUTTONS:
                if (eventParams is { Length: > 0 })
                {
                    CurrentGuiViewName = eventParams[0];
                    Pri_SwitchTopButtons(CurrentGuiViewName);
                    // A screen may have chosen another region (the hero camp puts back the one it came from, the
                    // campaign map its own): the power shown is that region's, not the last one counted.
                    TopTotalPower.CallUpdate();
                }
                break;
            case UI_USER_EVENTS.CHANGE_TOP_TITLE:
                if (eventParams is { Length: > 0 } && !string.IsNullOrEmpty(eventParams[0]))
                {
                    cacheTitle = eventParams[0];
                    cacheValue1 = "";
                    RefreshTopTitle();
                }
                break;
            case UI_USER_EVENTS.SHOW_POPUP_UNLOCK_ITEM:
                if (eventParams is { Length: > 0 })
                    Action(eventParams[0]);
                break;
        }
    }

    /// <summary>Shows the buttons and title of a screen. A name with no record changes nothing at all.</summary>
    public void Pri_SwitchTopButtons(string guiName)
    {
        var mono = MainBaseTopMono;
        if (mono is null)
            return;
        MainBaseTopMono.BACK_BUTTON_DATA? found = null;
        foreach (var record in mono.BackButtonDataList)
            if (record.GuiNameString == guiName)
            {
                found = record;
                break;
            }
        // The buttons of an unknown screen are not settled; keeping what is shown is safer than hiding every
        // button (the back button with it), and nothing is looked up in a record that does not exist.
        if (found is null)
            return;
        if (!string.IsNullOrEmpty(found.BackTitle))
        {
            cacheTitle = found.BackTitle;
            cacheValue1 = "";
            RefreshTopTitle();
        }
        currentShopFilter = found.OpenShopFilter;

        bool backShown = false;
        foreach (var button in mono.AllButtonList)
        {
            if (button is null)
                continue;
            bool show = found.ButtonList.Contains(button);
            if (button.ActiveSelf != show)
                button.SetActive(show);
            if (ReferenceEquals(button, BackButton))
            {
                button.Transform.LocalEulerAngles = show ? Vector3.Zero : new Vector3(90, 0, 0);
                backShown = show;
            }
        }
        if (BackTitle is not null && BackTitle.ActiveSelf != backShown)
            BackTitle.SetActive(backShown);
    }

    public void Pri_SwitchTopTitle(string? title, string value1)
    {
        if (string.IsNullOrEmpty(title))
            return;
        cacheTitle = title;
        cacheValue1 = value1;
        RefreshTopTitle();
    }

    /// <summary>Writes the title and widens the back button by the length of the title's key.</summary>
    public void RefreshTopTitle()
    {
        string format = LocalizationManager.Instance?.GetLocalizedValue(cacheTitle) ?? cacheTitle;
        string shown;
        try
        {
            shown = string.Format(CultureInfo.InvariantCulture, format, cacheValue1);
        }
        catch (FormatException)
        {
            shown = format;
        }
        if (MainBaseTopMono?.BackTitle is { } title)
            title.Value = shown.ToUpper(CultureInfo.CurrentCulture);
        if (
            !string.IsNullOrEmpty(cacheTitle)
            && BackButton is not null
            && BackButton.GetComponent<RectTransform>() is { } rect
        )
            rect.SizeDelta = new Vector2(LengthAdjust * cacheTitle.Length + 150, rect.SizeDelta.Y);
    }

    /// <summary>The store button: opens the store at the tab of the current screen.</summary>
    public void OnBtnOpenIAPStore() => OnBtnOpenIAPStore(currentShopFilter);

    public void OnBtnOpenIAPStore(string option)
    {
        var tab = option switch
        {
            "cash" => IAP_SHOP_TYPE.IAP_CASH,
            "gold" => IAP_SHOP_TYPE.IAP_GOLD,
            "skip_ads" => IAP_SHOP_TYPE.IAP_SKIP_ADS,
            _ => IAP_SHOP_TYPE.IAP_UNKNOWN,
        };
        if (ViewManager.GetInstance()?.GetCurrentView(ViewLayerType.Navigation) is IAPStoreView store)
        {
            // The store is not opened over itself; a counter's "+" pressed in it brings that currency's section
            // into view, where a dead button left the section the player asked for out of sight.
            if (tab != IAP_SHOP_TYPE.IAP_UNKNOWN)
            {
                SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
                store.ShowGroup(tab);
            }
            return;
        }
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        SetSessionOB(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION, new IAP_STORE_SESSION(tab));
        MainGame.PostUIEvent(UI_USER_EVENTS.SHOW_IAP_STORE);
    }

    public void OnClickBack()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
        QlTutorialManager.HideSuggest();
    }

    public bool IsDelayUpdateResource(RESOURCE_TYPE resourceType) =>
        isDelayingUpdateResource.TryGetValue(resourceType, out bool held) && held;

    /// <summary>Holds a counter still until <paramref name="until"/> answers true; a newer hold replaces an older one.</summary>
    public void DelayResourceUpdateUntil(RESOURCE_TYPE resourceType, Func<bool> until)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        isDelayingUpdateResource[resourceType] = true;
        if (delayUpdateResourceRoutine.TryGetValue(resourceType, out var running))
            StopRoutine(running);
        delayUpdateResourceRoutine[resourceType] = StartRoutine(DoDelayUpdateResource(resourceType, until));
    }

    IEnumerator DoDelayUpdateResource(RESOURCE_TYPE resourceType, Func<bool> until)
    {
        while (!until())
            yield return null;
        isDelayingUpdateResource[resourceType] = false;
        delayUpdateResourceRoutine.Remove(resourceType);
        UserStorage.IsDataDirty = true;
        Pri_UpdateValueView();
    }

    /// <summary>Runs a currency counter from what it shows to the stored amount.</summary>
    public void PlayResourceEffect(RESOURCE_TYPE resourceType, long toValue, bool playReceiveEffect)
    {
        if (CounterOf(resourceType) is not { } counter)
            return;
        PlayResourceEffect(resourceType, counter.CurrentValue, toValue, playReceiveEffect);
    }

    public void PlayResourceEffect(RESOURCE_TYPE resourceType, double fromValue, long toValue, bool playReceiveEffect)
    {
        if (CounterOf(resourceType) is not { } counter)
            return;
        counter.Init(0, fromValue, UserStorage.Get(resourceType), false, "", "");
        if (playReceiveEffect && ReceiveAnimOf(resourceType) is { } anim)
        {
            anim.Stop();
            anim.Play();
        }
    }

    /// <summary>The counter of gold, cash or tickets; null for any other resource.</summary>
    public TextAutoAnimNumber? CounterOf(RESOURCE_TYPE resourceType) =>
        resourceType switch
        {
            RESOURCE_TYPE.GOLD => MainBaseTopMono?.Gold,
            RESOURCE_TYPE.CASH => MainBaseTopMono?.Cash,
            RESOURCE_TYPE.SKIP_ADS => MainBaseTopMono?.SkipAds,
            _ => null,
        };

    ClipPlayer? ReceiveAnimOf(RESOURCE_TYPE resourceType) =>
        resourceType switch
        {
            RESOURCE_TYPE.GOLD => MainBaseTopMono?.GoldAnim,
            RESOURCE_TYPE.CASH => MainBaseTopMono?.CashAnim,
            RESOURCE_TYPE.SKIP_ADS => MainBaseTopMono?.SkipAdsAnim,
            _ => null,
        };

    void Pri_UpdateValueView()
    {
        if (!UserStorage.IsDataDirty)
            return;
        UserStorage.IsDataDirty = false;
        Refresh(RESOURCE_TYPE.CASH);
        Refresh(RESOURCE_TYPE.SKIP_ADS);
        Refresh(RESOURCE_TYPE.GOLD);
    }

    void Refresh(RESOURCE_TYPE resourceType)
    {
        if (!IsDelayUpdateResource(resourceType))
            CounterOf(resourceType)?.ForceSetCurrentValue(UserStorage.Get(resourceType), "", "");
    }
}
