/*
 * Contract through which the framework drives a screen: navigation, lifecycle callbacks, nested
 * views and enter or leave animations. Layers are named by ViewLayerType, and the animation
 * members let a caller wait for a transition before going on.
 */
using System.Collections;
using Corvane.Framework.Binding;
using Corvane.Framework.Events;
using Corvane.Framework.Tweens;

namespace Corvane.Framework.Views;

/// <summary>A screen, dialog or overlay on one of the view manager's layers.</summary>
public interface IView
{
    IDataBindContext? DataBindContext { get; }
    IUISystem UISystem { get; }
    string GetViewName();
    string GetPath();
    bool GoBack();
    bool GoBackHistory();
    bool GoNext();
    bool GoTop();
    bool GoBackground();
    bool Result(string name);
    bool Action(string name);
    void OnActive();
    void OnDeactive();
    void OnDispose();
    void OnOSBackKey();
    void OnViewVisible(bool visible);
    bool HasOSBackKeyButton();
    IController? GetController();
    IEventReceiver? GetEventReceiver();
    void InitUI();
    void StartView();
    void UpdateView();
    ViewLayerType GetLayerType();
    IView? GetParentView();
    IView? GetCurrentView(ViewLayerType layer);
    int GetChildViewCount();
    IView GetChildView(int i);
    void RunRoutine(IEnumerator routine);
    void RenderInUICamera(bool on, int cameraID);
    int GetUICameraID();
    List<string> GetHistory();
    /// <summary>
    /// In View, null means there is nothing to wait for: no out animation is set, or it was not
    /// playing right after Play.
    /// </summary>
    IAnimationControl? PlayOutAnimation();
    /// <summary>
    /// View blocks input only if the animation is playing after Play.
    /// </summary>
    void PlayAndBlockEvent(IAnimationControl animation);
    /// <summary>
    /// View returns the in or out animation still awaited, else null.
    /// </summary>
    IAnimationWait? GetAnimationWait();
    void SetClearHistoryAfterDispose(bool value);
    bool IsClearHistoryAfterDispose();
    void SetDestroyOnPopView(bool value);
    bool DontDestroyOnPopView();
    void SetMaxZOrder(int z);
    int GetMaxZOrder();
    void DisableEventFromViewManager(bool value);
    bool IsEnableEventFromViewManager();
}
