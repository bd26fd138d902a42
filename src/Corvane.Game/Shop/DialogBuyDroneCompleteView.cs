/*
 * Opening runs in two steps: InitUI writes the drone's name as the view is pushed, then StartView
 * plays the sound, stores the id, shows the picture with its effect and may point a tutorial hand
 * at Equip. Both steps read the id from the session, so the opener's value must still be there
 * when the view starts. Collect closes the view, leaves the id in the session and posts a continue
 * event. The end of a drone download also closes it, and disposal takes down the hand if it still
 * points at this view's button.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Shop;

/// <summary>
/// Celebrates a drone the player has just received: its name and animated picture, with Collect and Equip. The opener
/// puts the drone id into the session under <see cref="SessionKey"/> before the push.
/// </summary>
public class DialogBuyDroneCompleteView : BaseView
{
    public const string Path = "UI/DialogBuyDroneComplete/DialogBuyDroneComplete";
    public const string SessionKey = "BUY_DRONE_COMPLETE";
    public const string CollectedDroneKey = "IDDrone";

    public DialogBuyDroneCompleteController DialogBuyDroneCompleteController;

    public Canvas? myCanvas;
    public SceneObject? goBtnEquip;
    public Text? TxtName;
    public Image? Icon;

    /// <summary>
    /// Stays 0 until StartView, since InitUI looks the drone up without storing its id; the
    /// tutorial check and Collect rely on it.
    /// </summary>
    [NotCopied]
    public int iD;

    [NotCopied]
    SceneObject? effect;

    /// <summary>
    /// The typed field and the base view's Controller hold the same instance.
    /// </summary>
    public DialogBuyDroneCompleteView()
    {
        DialogBuyDroneCompleteController = new DialogBuyDroneCompleteController();
        Controller = DialogBuyDroneCompleteController;
    }

    // The opener puts the id into the session before the push, so the name is written as the dialog is pushed: the
    // frame that first draws it, before its start, shows the name too.
    public override void InitUI()
    {
        base.InitUI();
        if (MainGameDrone.TryGetConfigDroneData(ReadId(UISystem.GetSession().GetSession(SessionKey)), out var row))
            ShowName(row.Name);
    }

    public override void StartView()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_buy_gun, false, 1, -1);
        iD = ReadId(UISystem.GetSession().GetSession(SessionKey));
        if (MainGameDrone.TryGetConfigDroneData(iD, out var row))
        {
            ShowName(row.Name);
            var record = ResourceBundleCachedCDN.GetDroneImageCF(row.DroneImageCF ?? "").GetDroneImageCFStructByID(iD);
            // A record equal to default means the table has no picture for this id; the error is
            // logged and the dialog goes on with the name alone.
            if (record == default)
                Log.Error("Drone Image is null " + iD.ToString(CultureInfo.InvariantCulture));
            else if (ImagePicture.Show(Icon, record.Image))
            {
                // The size and the effect wait until the picture has been shown, because the
                // effect is built on the icon's transform.
                Icon!.SetNativeSize();
                effect = MainGame.CreateNormalDrone2DEffect(record, Icon.Transform);
            }
        }
        // Must follow the assignment of iD, which it compares with the region's drone.
        ShowHandOnEquip();
        base.StartView();
    }

    /// <summary>
    /// Falls back from the translation to the key itself, and to empty text when the key is null.
    /// </summary>
    void ShowName(string? key)
    {
        if (TxtName is not null)
            TxtName.Value = LocalizationManager.Instance?.GetLocalizedValue(key ?? "") ?? key ?? "";
    }

    // The session holds a boxed id; some openers put its decimal text.
    static int ReadId(object? value) =>
        value switch
        {
            int id => id,
            string text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) => id,
            _ => 0,
        };

    /// <summary>
    /// The hand appears only if the player owns the tech drone of region 1, this dialog celebrates
    /// that very drone, and the Equip button is active. It is sorted one above the dialog's canvas,
    /// so an order of 5 gives 6, and a missing canvas gives 1.
    /// </summary>
    void ShowHandOnEquip()
    {
        if (
            MainGameDrone.IsOwnedDroneTechInRegion(1, false)
            && MainGameDrone.TryGetDroneTechIDInRegion(1, false, out int tech)
            && tech == iD
            && goBtnEquip is { ActiveSelf: true }
            && QlTutorialManager.Instance is not null
            && goBtnEquip.GetComponent<RectTransform>() is { } target
        )
            QlTutorialManager.ShowSuggest(
                target,
                "",
                Framework.Tutorial.MessagePosition.RightBottom,
                Framework.Tutorial.ArrowPosition.Down,
                -1,
                false,
                (myCanvas?.SortOrder ?? 0) + 1
            );
    }

    public void OnClickCollect()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_advance, false, 1, -1);
        CloseDialog();
        // Written before the event is posted, so whoever handles the event can already read which
        // drone was collected.
        UISystem.GetSession().SetSession(CollectedDroneKey, iD);
        MainGame.PostUIEvent(UI_USER_EVENTS.VIEW_ACTION_CONTINUE, "Collected");
    }

    public void OnClickEquip()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_advance, false, 1, -1);
        CloseDialog();
    }

    /// <summary>Only the sound: the close itself is the view asset's action.</summary>
    public void OnClickClose() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);

    /// <summary>
    /// Removes this view by reference, not whichever view is on top of the layer.
    /// </summary>
    public void CloseDialog() => ViewManager.GetInstance()?.RemoveView(this, ViewLayerType.Top);

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
        {
            // An event without parameters gives empty text, which does not match the drone
            // download, so downloads started elsewhere leave the dialog open.
            string first = eventParams is { Length: > 0 } ? eventParams[0] : "";
            bool fromDrone = first == nameof(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_SELECT_DRONE);
            switch (eventName)
            {
                case nameof(UI_USER_EVENTS.DOWNLOAD_BUNDLE_DONE) when fromDrone:
                    CloseDialog();
                    // A finished download continues the flow with the same event as Collect; a
                    // cancelled one only closes the dialog.
                    MainGame.PostUIEvent(UI_USER_EVENTS.VIEW_ACTION_CONTINUE, "Collected");
                    break;
                case nameof(UI_USER_EVENTS.DOWNLOAD_BUNDLE_CANCEL) when fromDrone:
                    CloseDialog();
                    break;
                case nameof(UI_USER_EVENTS.VIEW_ACTION_CONTINUE):
                    // Passes the continue event on to the view behind, which may be waiting for
                    // it; the base class still handles it afterwards.
                    ForwardEventToBehindView(sender, eventType, eventName, eventParams);
                    break;
            }
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    public override void OnDispose()
    {
        base.OnDispose();
        var target = goBtnEquip?.GetComponent<RectTransform>();
        // Hides the hint only when it points at this button, so a hint put up for another target
        // survives. The null test matters: with no button and no hint target, two nulls would
        // count as the same reference.
        if (target is not null && ReferenceEquals(QlTutorialManager.Instance?.LastShowSuggestTarget, target))
            QlTutorialManager.HideSuggest();
    }
}

/// <summary>The framework's default controller of the drone received dialog.</summary>
public sealed class DialogBuyDroneCompleteController : Controller { }
