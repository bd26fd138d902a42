using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Shell.UpdateGameNotice;
using Corvane.Game.Shell.Waiting;
using Corvane.Game.Shell.Widgets.BackKey;
using Corvane.Game.Shell.Widgets.Counters;
using Corvane.Game.Shell.Widgets.Motions;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The update notice and the two waiting overlays of the Topmost layer, registered by their view paths. Buttons call
/// the view's handlers through authored calls, so every copy of a template calls its own view.
/// </summary>
public static class ShellNoticeViews
{
    public const string UpdateNow = "UI_Update_Now",
        Later = "UI_Later",
        Ok = "UI_Ok",
        WatchTrailer = "UI_Watch_Trailer",
        PleaseWait = "UI_Please_Wait",
        Connecting = "UI_Waiting_Response";

    public const string UpdateNoticeName = "UpdateGameNotice",
        WaitingScreenName = "WaitingScreen",
        WaitingForRespName = "WaitingForResp";

    public static void Register()
    {
        ShellTemplates.Register<UpdateGameNoticeView>(UpdateNoticeName, _ => Empty(), BuildNotice);
        ShellTemplates.Register<WaitingScreenView>(WaitingScreenName, _ => Empty(), BuildWaiting);
        ShellTemplates.Register<WaitingForRespView>(
            WaitingForRespName,
            _ => Empty(),
            static (_, root) =>
            {
                // A sign-in or sync: no scheduled offer or prompt opens over it.
                root.AddComponent<PopupBlocker>();
                Spinner(root, Connecting, 0.6f);
            }
        );
    }

    // The overlays are built in their wiring steps, which need the root; the described part is only a spacer.
    static UiNode Empty() => Spacer().Named("Root spacer");

    static void BuildNotice(UpdateGameNoticeView view, SceneObject root)
    {
        var blur = Layer(root, "Blur");
        blur.AddComponent<BlurImage>().Color = Theme.WithAlpha(Theme.Backdrop, 0.85f);
        var dialog = new DialogNode(
            "Update_Game_Recommanded_Tittle",
            Column(
                Spacing.Xl,
                Row(
                    Spacing.L,
                    Icon(IconId.Reload, 56, Theme.Accent),
                    Body("Update_Game_Recommanded_Info").Named("Info").Fill()
                ),
                Row(
                    Spacing.M,
                    Secondary(WatchTrailer, IconId.Zoom).Named("Trailer"),
                    Spacer(),
                    Secondary(Later).Named("No"),
                    Primary(UpdateNow).Named("Yes"),
                    Primary(Ok).Named("OK")
                )
            )
        )
        {
            Close = static () => { },
            FrameWidth = 640,
        }.Build(root.Transform);

        view.TxtTitle = Find<Text>(dialog, "Text Update_Game_Recommanded_Tittle");
        view.TxtInfo = Find<Text>(dialog, "Info");
        view.ObjBlur = blur;
        view.ObjBackLock = dialog.Transform.FindDeep("Backdrop")?.SceneObject;
        view.GoYes = Wire(dialog, "Yes", view, nameof(UpdateGameNoticeView.OnBtnYes));
        view.GoNo = Wire(dialog, "No", view, nameof(UpdateGameNoticeView.OnBtnNo));
        view.GoOK = Wire(dialog, "OK", view, nameof(UpdateGameNoticeView.OnBtnOk));
        view.GoClose = Wire(dialog, "Close", view, nameof(UpdateGameNoticeView.OnBtnClose));
        // The trailer button's own image: the notice shows or hides the button through it.
        var trailer = Wire(dialog, "Trailer", view, nameof(UpdateGameNoticeView.OnClickWatchTrailer));
        view.ImgBtnWatchTrailer = trailer.AddComponent<Image>();
        view.ImgBtnWatchTrailer.Color = Vector4.Zero;
        view.ImgBtnWatchTrailer.RaycastTarget = false;
        root.AddComponent<OSBackKeyListener>()
            .EventOnOSBackKeyClick.AddCall(view, nameof(UpdateGameNoticeView.OnBtnBackKey));
    }

    static void BuildWaiting(WaitingScreenView view, SceneObject root)
    {
        view.Group = root.AddComponent<CanvasGroup>();
        var plate = Spinner(root, PleaseWait, 1);
        // How long the wait has lasted, so that a slow store or sign-in shows it is still going.
        var row = plate.Transform.FindDeep("Label")!.Parent!;
        var clock = new LabelNode("", TextStyle.Dim, literal: true) { Alignment = UiAlignment.MiddleRight }
            .Named("TxtWaited")
            .Width(90)
            .Build(row);
        RectTransform.Of(plate).SizeDelta = new Vector2(440, 88);
        var waited = clock.AddComponent<TimeCounter>();
        waited.TxtCounter = clock.GetComponent<Text>();
        view.TimeWaited = waited;
    }

    /// <summary>
    /// A screen-wide backdrop that takes every press, and a small plate with a pulsing ring and a line. The purchase
    /// wait carries no popup blocker: a blocker closes the popup on screen, which is the offer being bought, and the
    /// scheduler holds its popups back while the wait shows.
    /// </summary>
    static SceneObject Spinner(SceneObject root, string textKey, float dim)
    {
        var backdrop = Layer(root, "Backdrop");
        var shade = backdrop.AddComponent<Image>();
        shade.Color = Theme.WithAlpha(Theme.Backdrop, Theme.Backdrop.W * dim);
        var plate = Panel(
                Row(Spacing.M, Icon(IconId.Reload, 40, Theme.Accent).Named("Ring"), Heading(textKey).Named("Label"))
            )
            .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340, 88))
            .Build(root.Transform);
        var ring = plate.Transform.FindDeep("Ring")!.SceneObject;
        var blink = ring.AddComponent<UIBlinkAnimation>();
        blink.AnimationCurveBlink = Engine.Maths.AnimationCurve.EaseInOut(0, 0.35f, 0.6f, 1);
        blink.AnimationCurveBlink.AddKey(1.2f, 0.35f);
        return plate;
    }

    static SceneObject Layer(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        RectTransform.Of(o).Stretch();
        return o;
    }

    static T? Find<T>(SceneObject root, string name)
        where T : Component => root.Transform.FindDeep(name)?.SceneObject.GetComponent<T>();

    /// <summary>Makes the named button call <paramref name="method"/> of the view, as an authored call.</summary>
    static SceneObject Wire(SceneObject root, string name, View view, string method)
    {
        var o =
            root.Transform.FindDeep(name)?.SceneObject
            ?? throw new InvalidOperationException($"The layout has no control named {name}.");
        o.GetComponent<EngineButton>()!.OnClick.AddCall(view, method);
        return o;
    }
}
