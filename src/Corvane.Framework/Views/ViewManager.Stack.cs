/*
 * Drives the layer stacks for the rest of the framework: each call picks a layer, lets it do the
 * push, pop or change, and tells the view-state listeners where the operation reports to them.
 * Pops and removals are announced before the layer acts, while the view is still on the stack and
 * not yet disposed; pushes and changes are announced afterwards, and only when a view was made.
 * Dialog pushes, history undo and clearing a layer go straight to the layer without listeners.
 * Flow lookups and event routing sit on the same layers and answer empty values or false when
 * nothing matches.
 */
using Corvane.Engine;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views;

public sealed partial class ViewManager
{
    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so use this only for a layer that
    /// exists; callers that tolerate a missing one ask GetViewLayer and test the result.
    /// </summary>
    ViewLayer Layer(ViewLayerType layer) => GetViewLayer(layer)!;

    public IView? PushView(string path, ViewLayerType layer)
    {
        var view = Layer(layer).PushView(path);
        if (view is not null)
            foreach (var listener in viewStateListener)
                listener.OnPushView(view);
        return view;
    }

    public void PopView(ViewLayerType layer)
    {
        var l = Layer(layer);
        var view = l.GetCurrentView();
        if (view is null)
            return;
        // Flag and path are read now because the layer's pop may dispose and destroy the view.
        bool clearHistory = view.IsClearHistoryAfterDispose();
        string path = view.GetPath();
        foreach (var listener in viewStateListener)
            listener.OnPopView(view);
        l.PopView();
        if (!clearHistory)
            return;
        // Such a view leaves no trace: drop its pop entry, and its push entry when that is next.
        var paths = l.GetHistory();
        // The list is a snapshot, newest first, so index 0 is the pop just written. With pushes of
        // a and b, popping b gives b, b, a: the pop goes, then paths[1] equals b and its push goes
        // too, leaving a.
        if (paths.Count >= 1)
            l.RemoveLastHistory();
        if (paths.Count >= 2 && paths[1] == path)
            l.RemoveLastHistory();
    }

    /// <summary>
    /// The view is built under the topmost layer and parked; a later push of the same path on
    /// another layer moves it there and resets its layer type.
    /// </summary>
    public void PushViewToCache(string path) => Layer(ViewLayerType.Topmost).PushViewToCache(path);

    public bool RemoveView(IView view, ViewLayerType layer)
    {
        var l = Layer(layer);
        if (view is not View v || l.GetViewIndex(v) < 0)
            return false;
        foreach (var listener in viewStateListener)
            listener.OnRemoveView(view);
        l.RemoveView(v);
        return true;
    }

    public void ClearAllView(ViewLayerType layer)
    {
        Layer(layer).PopAllView();
        // Comes after the pops because each of them writes a history entry.
        Layer(layer).RemoveAllHistory();
    }

    public void PopAllView(ViewLayerType layer) => PopWhile(layer, static (_, _) => true, null);

    /// <summary>
    /// Compares the exact type, so a derived view does not stop the loop; with no match the layer
    /// is emptied.
    /// </summary>
    public void PopToView(Type type, ViewLayerType layer) =>
        PopWhile(layer, static (view, t) => view.GetType() != (Type)t!, type);

    /// <summary>
    /// Acts only while the view is on top; a covered view stays where it is.
    /// </summary>
    public void PopView(IView view, ViewLayerType layer) =>
        PopWhile(layer, static (current, v) => ReferenceEquals(current, v), view);

    /// <summary>
    /// The top is read again after each pop, and the argument is handed through so that the static
    /// conditions need no captured state.
    /// </summary>
    void PopWhile(ViewLayerType layer, Func<View, object?, bool> condition, object? argument)
    {
        var l = Layer(layer);
        for (
            var current = l.GetCurrentView();
            current is not null && condition(current, argument);
            current = l.GetCurrentView()
        )
        {
            foreach (var listener in viewStateListener)
                listener.OnPopView(current);
            l.PopView();
        }
    }

    /// <summary>
    /// Closes an answered dialog: a pop when it is on top of its layer, else a removal of that very view, so
    /// that a covered dialog never closes the view above it.
    /// </summary>
    internal void CloseDialog(View dialog)
    {
        var layer = dialog.GetLayerType();
        var l = GetViewLayer(layer);
        if (l is null)
            return;
        if (ReferenceEquals(l.GetCurrentView(), dialog))
            PopView(layer);
        else
            RemoveView(dialog, layer);
    }

    public IView? ChangeView(string path, ViewLayerType layer)
    {
        var l = Layer(layer);
        var current = l.GetCurrentView();
        if (current is not null)
            foreach (var listener in viewStateListener)
                listener.OnPopView(current);
        var view = l.ChangeView(path);
        if (view is not null)
            foreach (var listener in viewStateListener)
                listener.OnChangeView(view);
        return view;
    }

    public IView? GetCurrentView(ViewLayerType layer) => GetViewLayer(layer)?.GetCurrentView();

    public int GetViewCount(ViewLayerType layer) => Layer(layer).GetViewCount();

    public IView? GetView(Type type, ViewLayerType layer) => Layer(layer).GetView(type);

    public T? GetView<T>(ViewLayerType layer)
        where T : View => Layer(layer).GetView<T>();

    public IView? GetView(int pos, ViewLayerType layer) => Layer(layer).GetView(pos);

    public IView? GetNearestView(IView view, ViewLayerType layer)
    {
        var l = Layer(layer);
        int at = view is View v ? l.GetViewIndex(v) : -1;
        // Index 0 is the top, so the next index is the view directly beneath. In a stack of three,
        // the view at 2 has none below it (3 >= 3) and gives null, as does a view not on the
        // layer.
        return at < 0 || at + 1 >= l.GetViewCount() ? null : l.GetView(at + 1);
    }

    public string GetFlowData(string viewName, string key) => FlowData?.GetView(viewName)?.GetValue(key) ?? "";

    public List<string> GetAction(string viewName, string key) => FlowData?.GetView(viewName)?.GetListValue(key) ?? [];

    public List<string> GetHistory(ViewLayerType layer) => GetViewLayer(layer)?.GetHistory() ?? [];

    /// <summary>
    /// A view without flow data may go back.
    /// </summary>
    public bool CanBack(string viewName) => FlowData?.GetView(viewName)?.CanBack ?? true;

    public bool GoBackHistory(ViewLayerType layer) => Layer(layer).GoBackHistory();

    public string? ReplacedByTopView(ViewLayerType layer) => GetViewLayer(layer)?.ReplacedByTopView();

    public void RemoveLastHistory(ViewLayerType layer) => Layer(layer).RemoveLastHistory();

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // Highest layer first, and only its top view is asked; the first receiver to return true
        // ends the search.
        for (int i = viewLayers.Count - 1; i >= 0; i--)
        {
            var view = viewLayers[i].GetCurrentView();
            // The last test returns the disable flag, so true means skip this view.
            if (view is null || !view.IsActiveAndEnabled || view.IsEnableEventFromViewManager())
                continue;
            if (ForwardEventToView(view, sender, eventType, eventName, eventParams))
                return true;
        }
        return false;
    }

    public bool ForwardEventToView(
        IView view,
        IEventSender? sender,
        UIEventType eventType,
        string eventName,
        string[]? eventParams
    )
    {
        // Nested views are asked depth first before the view itself, so the innermost can consume
        // an event. An inactive child is passed over together with its whole subtree.
        for (int i = 0; i < view.GetChildViewCount(); i++)
        {
            var child = view.GetChildView(i);
            if (
                child is View { IsActiveAndEnabled: true }
                && ForwardEventToView(child, sender, eventType, eventName, eventParams)
            )
                return true;
        }
        var receiver = view.GetEventReceiver();
        return receiver is not null && receiver.OnEvent(sender, eventType, eventName, eventParams);
    }

    public IQuestion? PushQuestion(string message, ViewLayerType layer, string customView) =>
        PushDialog<Question>(layer, customView, "Question '{0}' must inherit Question", message, null);

    public IMessage? PushMessage(string message, ViewLayerType layer, string customView) =>
        PushDialog<Message>(layer, customView, "Message '{0}' must inherit Message", message, null);

    public IMessage? PushMessageWithTitle(string message, string title, ViewLayerType layer, string customView) =>
        PushDialog<Message>(layer, customView, "Message '{0}' must inherit Message", message, title);

    public IMessage? PushWaiting(ViewLayerType layer, string customView) =>
        PushDialog<Message>(layer, customView, "Message '{0}' must inherit Message", null, null);

    // Straight to the layer: dialog pushes tell no view-state listener.
    T? PushDialog<T>(ViewLayerType layer, string customView, string wrongKind, string? message, string? title)
        where T : View
    {
        if (string.IsNullOrEmpty(customView))
            return null;
        var l = Layer(layer);
        var view = l.PushView(customView);
        if (view is null)
            return null;
        // The texts are set after the push, so the view's InitUI has already run without them. A
        // null text leaves its key untouched.
        var context = view.GetDataBindContext();
        if (message is not null && context is not null)
            context["message"] = message;
        if (title is not null && context is not null)
            context["message_title"] = title;
        if (view is T dialog)
            return dialog;
        Log.Info(string.Format(wrongKind, customView));
        // A view of the wrong kind is already on the layer by now, so it must be taken off again
        // before null is returned.
        l.PopView();
        return null;
    }
}
