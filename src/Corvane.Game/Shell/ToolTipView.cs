/*
 * Shows hint panels on one shared overlay, whose instance is kept in a static field. Most static
 * show methods fetch the overlay through CurrentToolTip, fill the wanted panel's texts, then send
 * a SHOW_TOOLTIP event into the overlay's own OnEvent. OnEvent parses the kind name, picks the
 * panel, plays the click and places the panel at the current pointer position. Filling has to come
 * before showing, because the event carries only names, not the panel's content. The power-up and
 * small-message methods place their panels directly, skipping both the event and the click.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell.Hints;
using Corvane.Game.Storage;

namespace Corvane.Game.Shell;

/// <summary>
/// The Topmost overlay that shows one small hint panel where the player touched, opening towards the centre of the
/// screen. Screens ask through the static show operations; the overlay stays alive when popped, for reuse.
/// </summary>
public class ToolTipView : BaseView
{
    public const string Path = "UI/ToolTip/ToolTip";

    /// <summary>
    /// Set by Awake and by the CurrentToolTip getter. It is tested as a bool before use, and both
    /// properties turn a reference that tests false into a plain null, so callers need only a null
    /// pattern.
    /// </summary>
    static ToolTipView? currentToolTip;

    public ToolTipController ToolTipController;
    /// <summary>
    /// The panels are optional: a request for a kind whose panel is missing from the layout ends
    /// without a sound or any change on screen.
    /// </summary>
    public SceneObject? TopBarHint;
    public SceneObject? GeneralResourceItemHint;
    public GunConfigHint? GunConfigHint;
    public CustomInputHint? CustomInputHint;
    public PowerUpHint? PowerUpHint;
    public SmallMessageHint? SmallMessageHint;
    public ClipPlayer? AnimTranslucentStartGame;

    public ToolTipView()
    {
        ToolTipController = new ToolTipController();
        Controller = ToolTipController;
    }

    /// <summary>The overlay, pushed on the Topmost layer when it is missing or hidden; null without a view manager.</summary>
    public static ToolTipView? CurrentToolTip
    {
        get
        {
            var manager = ViewManager.GetInstance();
            // A popped overlay still exists but is inactive, so being inactive counts as missing
            // and it is pushed again. With no manager the push is skipped and an overlay already
            // known is returned even if hidden.
            if ((!currentToolTip || !currentToolTip!.SceneObject.ActiveInHierarchy) && manager is not null)
                currentToolTip = manager.PushView(Path, ViewLayerType.Topmost) as ToolTipView;
            return currentToolTip ? currentToolTip : null;
        }
    }

    /// <summary>The overlay when one exists, without pushing it.</summary>
    public static ToolTipView? Existing => currentToolTip ? currentToolTip : null;

    protected override void Awake()
    {
        base.Awake();
        // Registers the instance however it came to be pushed, so Existing finds it too; a later
        // instance replaces an earlier one.
        currentToolTip = this;
    }

    public override void StartView()
    {
        base.StartView();
        // Keeps the static reference usable after a pop; the next request then finds the overlay
        // inactive and pushes it again.
        SetDestroyOnPopView(false);
    }

    public static void ShowToolTip(GAME_TYPE gameType, string resourceName, TOOL_TIP_TYPE toolTipType)
    {
        // The UNKNOWN test comes first, so such a request does not even push the overlay.
        if (gameType == GAME_TYPE.UNKNOWN || CurrentToolTip is not { } view)
            return;
        view.SetTooltipGameType(gameType, resourceName);
        view.Show(ShellNames.Of(toolTipType));
    }

    /// <summary>
    /// The first entry must be the name of a tooltip kind; for TOP_BAR the second entry names the
    /// resource. Nothing is filled in here, so the other kinds show whatever their panel already
    /// holds.
    /// </summary>
    public static void ShowToolTip(string[] eventsParams) => CurrentToolTip?.HandOver(eventsParams);

    public static void ShowToolTipCustomInput(string tt, string des, Vector4 color, bool isLocalCall)
    {
        if (CurrentToolTip is not { } view)
            return;
        view.SetCustomInput(tt, des, color, isLocalCall);
        view.Show(ShellNames.Of(TOOL_TIP_TYPE.CUSTOM_INPUT));
    }

    public static void ShowToolTipGunConfigHint(string des, string effect1, string effect2, string effect3)
    {
        if (CurrentToolTip is not { } view)
            return;
        view.SetGunConfigHint(des, effect1, effect2, effect3);
        view.Show(ShellNames.Of(TOOL_TIP_TYPE.GUN_CONFIG_HINT));
    }

    public static void ShowToolTipGunConfigHint(string[] data)
    {
        if (CurrentToolTip is not { } view)
            return;
        view.SetGunConfigHint(data);
        view.Show(ShellNames.Of(TOOL_TIP_TYPE.GUN_CONFIG_HINT));
    }

    public static void ShowToolTipGunConfigHint(string[] data, GAME_TYPE gameType, string resourceName)
    {
        if (CurrentToolTip is not { } view)
            return;
        view.SetGunConfigHint(data);
        // Adds the perk details of the given item to the same panel, before it is shown.
        view.GunConfigHint?.InitCollectionPerkInfo(gameType, resourceName);
        view.Show(ShellNames.Of(TOOL_TIP_TYPE.GUN_CONFIG_HINT));
    }

    public static void ShowOtherToolTip(
        string title,
        string description,
        Sprite? image,
        TOOL_TIP_TYPE toolTipType,
        Vector3 imgScale
    )
    {
        if (CurrentToolTip is not { } view)
            return;
        // Fills the panel shared by GENERAL_GAME_ITEM, HERO_POWER and EXP_QUEST_PASS; with another
        // kind the content set here stays out of sight, as that kind opens its own panel.
        view.GeneralResourceItemHint?.GetComponent<GeneralResourceHint>()
            ?.ShowHintOther(title, description, image, imgScale);
        view.Show(ShellNames.Of(toolTipType));
    }

    /// <summary>Places and shows the power-up advice at the touch, silently.</summary>
    public static void ShowPowerUpToolTip()
    {
        if (CurrentToolTip is not { } view || view.PowerUpHint is not { } hint)
            return;
        view.Place(hint.SceneObject, view.TouchPosition());
    }

    /// <summary>Places and shows a short message at the touch, silently; it may hide itself after some seconds.</summary>
    public static void ShowSmallMessageHint(string message, bool needLocalize, float autoHideAfterSeconds)
    {
        if (CurrentToolTip is not { } view || view.SmallMessageHint is not { } hint)
            return;
        view.Place(hint.SceneObject, view.TouchPosition());
        hint.SetMessage(message, needLocalize, autoHideAfterSeconds);
    }

    void Show(string kindName) => HandOver([kindName]);

    /// <summary>
    /// Takes the same route as an event sent by a screen, so both obey the same checks. The event
    /// name written here must parse back to SHOW_TOOLTIP in OnEvent, or the request is dropped.
    /// </summary>
    void HandOver(string[] eventParams) =>
        OnEvent(MainGame.Instance, UIEventType.UserEvent, ShellNames.Of(UI_USER_EVENTS.SHOW_TOOLTIP), eventParams);

    public void SetTooltipGameType(GAME_TYPE gameType, string resourceName) =>
        SetTooltipGameType(new GeneralResourceData(gameType, resourceName, 0));

    public void SetTooltipGameType(GeneralResourceData data) =>
        GeneralResourceItemHint?.GetComponent<GeneralResourceHint>()?.SetDataGeneral(data);

    public void SetGunConfigHint(string des, string effect1, string effect2, string effect3)
    {
        if (GunConfigHint?.TextDescription is not { } text)
            return;
        // Double quotes are stripped before the lookup, so a quoted key finds the same text as a
        // bare one. The localised text is then the format, with {0} to {2} standing for the three
        // effects.
        string format = Localize(des.Replace("\"", "", StringComparison.Ordinal));
        text.Value = SafeFormat(format, effect1, effect2, effect3);
    }

    public void SetGunConfigHint(string[] data)
    {
        if (GunConfigHint?.TextDescription is { } text)
            text.Value = CookHintPerk(data);
    }

    /// <summary>The first entry used as a format (as written, not localised) with the rest as its arguments.</summary>
    public static string CookHintPerk(string[] data)
    {
        if (data.Length == 0)
            return "";
        var args = new object[data.Length - 1];
        for (int i = 1; i < data.Length; i++)
            args[i - 1] = data[i];
        return SafeFormat(data[0], args);
    }

    /// <summary>
    /// With isLocalCall true both texts are localisation keys; otherwise they are shown as given.
    /// The colour applies to the title only.
    /// </summary>
    public void SetCustomInput(string tt, string des, Vector4 color, bool isLocalCall)
    {
        if (CustomInputHint is not { } hint)
            return;
        if (hint.TextTitle is { } title)
        {
            title.Color = color;
            title.Value = isLocalCall ? Localize(tt) : tt;
        }
        if (hint.TextDescription is { } description)
            description.Value = isLocalCall ? Localize(des) : des;
    }

    /// <summary>
    /// Hides the six panels but leaves the overlay itself active, so the next request need not push
    /// it again.
    /// </summary>
    public void DeactiveAllToolTip()
    {
        TopBarHint?.SetActive(false);
        GeneralResourceItemHint?.SetActive(false);
        GunConfigHint?.SceneObject.SetActive(false);
        CustomInputHint?.SceneObject.SetActive(false);
        PowerUpHint?.SceneObject.SetActive(false);
        SmallMessageHint?.SceneObject.SetActive(false);
    }

    /// <summary>The blur animation of leaving the start-up screen for the main base.</summary>
    public void ActiveEffectBlurMainBase() => AnimTranslucentStartGame?.Play();

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
            switch (MainGame.GetUserEventTypeFromString(eventName))
            {
                case UI_USER_EVENTS.SHOW_TOOLTIP:
                    OnShowToolTip(eventParams);
                    break;
                case UI_USER_EVENTS.SHOW_WAITING:
                    Action(eventName);
                    break;
            }
        // The base handling runs for every event, including those already acted on above.
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    void OnShowToolTip(string[]? eventParams)
    {
        // Only the kinds' own names open a panel: any other text, or none, changes nothing and plays nothing.
        if (eventParams is not { Length: > 0 } || !ShellNames.TryParse(eventParams[0], out var kind))
            return;
        // Read once, so that the pivot and the position come from the same point.
        var touch = TouchPosition();
        switch (kind)
        {
            case TOOL_TIP_TYPE.TOP_BAR:
                if (TopBarHint is null)
                    return;
                PlayClick();
                TopBarHint.SetActive(true);
                string resource = eventParams.Length > 1 ? eventParams[1] : "";
                // This panel gets the touch and pivot through its own controller instead of Place.
                // A missing second entry is passed on as an empty resource name.
                TopBarHint
                    .GetComponent<MainBaseTopHintController>()
                    ?.Pub_Initiation(MainGame.GetResourceTypeFromString(resource), touch, PivotFor(touch));
                return;
            case TOOL_TIP_TYPE.GENERAL_GAME_ITEM:
            case TOOL_TIP_TYPE.HERO_POWER:
            case TOOL_TIP_TYPE.EXP_QUEST_PASS:
                ShowPanel(GeneralResourceItemHint, touch);
                return;
            case TOOL_TIP_TYPE.GUN_CONFIG_HINT:
                ShowPanel(GunConfigHint?.SceneObject, touch);
                return;
            case TOOL_TIP_TYPE.CUSTOM_INPUT:
                ShowPanel(CustomInputHint?.SceneObject, touch);
                return;
            case TOOL_TIP_TYPE.POWER_UP_HINT:
                ShowPanel(PowerUpHint?.SceneObject, touch);
                return;
            case TOOL_TIP_TYPE.SMALL_MESSAGE_HINT:
                ShowPanel(SmallMessageHint?.SceneObject, touch);
                return;
        }
    }

    void ShowPanel(SceneObject? panel, Vector2 touch)
    {
        if (panel is null)
            return;
        PlayClick();
        Place(panel, touch);
    }

    static void PlayClick() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    /// <summary>
    /// The pivot is chosen for the same point the panel is put on, so the panel's matching corner
    /// lands on the touch. Activation comes last, when the position is already set. A panel without
    /// a RectTransform takes the raw pixel position, with no pivot or scaling.
    /// </summary>
    void Place(SceneObject panel, Vector2 touch)
    {
        if (panel.GetComponent<RectTransform>() is { } rect)
        {
            rect.Pivot = PivotFor(touch);
            PlaceAt(rect, touch);
        }
        else
            panel.Transform.Position = new Vector3(touch, 0);
        panel.SetActive(true);
    }

    /// <summary>
    /// Puts an element's pivot on a screen point: anchored at the bottom left of the overlay, in the canvas's
    /// reference units, so that the layout keeps it there.
    /// </summary>
    public static void PlaceAt(RectTransform rect, Vector2 screenPoint)
    {
        // Inactive parents are included because Place calls this before activating the panel. At a
        // scale of 1.5 the screen point (300, 150) becomes (200, 100); a missing canvas or a scale
        // of zero or less counts as 1.
        float scale = rect.SceneObject.GetComponentInParent<Canvas>(includeInactive: true)?.ScaleFactor ?? 1;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = screenPoint / (scale > 0 ? scale : 1);
    }

    /// <summary>0 on an axis in the lower or left half of the screen, 1 in the other: the panel grows inward.</summary>
    public Vector2 PivotFor(Vector2 touch)
    {
        var size = ScreenSize();
        // On a 1920 by 1080 screen a touch at (300, 900) gives (0, 1), so the panel extends right
        // and down. A touch exactly on the middle line gives 1.
        return new Vector2(touch.X < size.X / 2 ? 0 : 1, touch.Y < size.Y / 2 ? 0 : 1);
    }

    /// <summary>
    /// Without a screen service the reference size stands in, so the halves can still be told
    /// apart.
    /// </summary>
    Vector2 ScreenSize() =>
        SceneObject.World.GetService<Screen>() is { } screen
            ? new Vector2(screen.Width, screen.Height)
            : new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>The pointer position of the input system, in screen pixels from the bottom left.</summary>
    public Vector2 TouchPosition() => SceneObject.World.GetService<InputDevice>()?.MousePosition ?? Vector2.Zero;

    /// <summary>
    /// Falls back to the key itself when there is no localisation manager or it returns null.
    /// </summary>
    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    /// <summary>
    /// A text with broken or surplus placeholders is shown unformatted, so a bad string in the data
    /// does not stop the tooltip from opening.
    /// </summary>
    static string SafeFormat(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
