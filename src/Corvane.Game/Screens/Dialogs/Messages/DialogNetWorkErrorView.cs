using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Messages;

/// <summary>
/// The network-error dialog on the Topmost layer. Its texts are localisation keys left in the session under the
/// plain keys "title" and "des"; a blank key keeps the asset's own text. The session values are never cleared, so a
/// later bare opening shows the last ones again.
/// </summary>
public class DialogNetWorkErrorView : BaseView
{
    public const string Path = "UI/DialogNetWorkError/DialogNetWorkError";
    public const string TitleKey = "title";
    public const string DesKey = "des";

    [NotCopied]
    public DialogNetWorkErrorController DialogNetWorkErrorController;

    public LocalizedText? txtTitle;
    public LocalizedText? txtDes;

    public DialogNetWorkErrorView()
    {
        DialogNetWorkErrorController = new DialogNetWorkErrorController();
        Controller = DialogNetWorkErrorController;
    }

    public static void ShowFromAnywhere(string title, string des)
    {
        var view = ViewManager.GetInstance()?.PushView(Path, ViewLayerType.Topmost);
        var session = Corvane.Framework.Views.UISystem.Instance.GetSession();
        session.SetSession(TitleKey, title);
        session.SetSession(DesKey, des);
        // The keys are written after the push, so the new dialog reads them now rather than at some later event.
        (view as DialogNetWorkErrorView)?.InitFromSession();
    }

    public static void ShowFromAnywhere() => ViewManager.GetInstance()?.PushView(Path, ViewLayerType.Topmost);

    public override void InitUI()
    {
        base.InitUI();
        InitFromSession();
    }

    public void Init(string des) => Init("", des);

    public void Init(string title, string des)
    {
        if (!string.IsNullOrWhiteSpace(title))
            txtTitle?.SetKey(title, "", "");
        if (!string.IsNullOrWhiteSpace(des))
            txtDes?.SetKey(des, "", "");
    }

    void InitFromSession()
    {
        var session = Corvane.Framework.Views.UISystem.Instance.GetSession();
        Init(session.GetSession(TitleKey) as string ?? "", session.GetSession(DesKey) as string ?? "");
    }

    public override void OnOSBackKey()
    {
        Manager?.RemoveView(this, ViewLayerType.Topmost);
        base.OnOSBackKey();
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        InitFromSession();
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
