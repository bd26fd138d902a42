using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Storage;

namespace Corvane.Game.Shop;

/// <summary>
/// The resource-shortfall dialog: tells the player which currency a purchase lacks and how much of it the purchase
/// takes. Closing it without buying never runs the opener's callback, which only a purchase made from it may run.
/// </summary>
public class DialogSuggestionResourceIAPView : BaseView
{
    public const string Path = "UI/DialogSuggestionResourceIAP/DialogSuggestionResourceIAP";

    public Text? txtTitle;

    /// <summary>How much the purchase takes against what the player holds.</summary>
    public Text? txtNeed;
    public SceneObject? GoIconGold;
    public SceneObject? GoIconCash;

    /// <summary>What is needed: the whole price, not the missing part.</summary>
    [NotCopied]
    public GeneralResourceData? generalResourceData;

    [NotCopied]
    public RESOURCE_TYPE resourceType;

    /// <summary>The opener's callback, run only after a purchase made from this dialog.</summary>
    static Action? onCloseDialog;

    /// <summary>Opens the dialog for a shortfall of <paramref name="quantity"/> of a currency.</summary>
    public static void ShowDialog(RESOURCE_TYPE type, long quantity, string placement, Action? onClose) =>
        ShowDialog(new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, type.ToString(), quantity), placement, onClose);

    /// <summary>Opens the dialog for the need in <paramref name="data"/>; the placement is not used.</summary>
    public static void ShowDialog(GeneralResourceData data, string placement, Action? onClose)
    {
        onCloseDialog = onClose;
        Corvane
            .Framework.Views.UISystem.Instance.GetSession()
            .SetSession(KeyOf(UI_SESSION_NAME.GENERAL_RESOURCE_DATA), data);
        ViewManager.GetInstance()?.PushView(Path, ViewLayerType.Top);
    }

    public override void StartView()
    {
        base.StartView();
        generalResourceData = GetSessionOB(UI_SESSION_NAME.GENERAL_RESOURCE_DATA) as GeneralResourceData;
        if (
            generalResourceData is not { GameType: GAME_TYPE.RESOURCE_TYPE } data
            || !Enum.TryParse(data.ResourceName, ignoreCase: false, out resourceType)
        )
        {
            CloseDialog();
            return;
        }
        var strings = LocalizationManager.Instance;
        string? currency = resourceType switch
        {
            RESOURCE_TYPE.CASH => "CASH",
            RESOURCE_TYPE.GOLD => "GOLD",
            _ => null,
        };
        if (currency is null)
        {
            SetTitle(strings?.GetLocalizedValue("UIText_NotEnoughResourceTitle") ?? "");
            CloseDialog();
            return;
        }
        GoIconGold?.SetActive(resourceType == RESOURCE_TYPE.GOLD);
        GoIconCash?.SetActive(resourceType == RESOURCE_TYPE.CASH);
        string words = strings?.GetLocalizedValue(currency) ?? currency;
        SetTitle(Format(strings?.GetLocalizedValue("UI_NotEnough_Not_Enough_Value") ?? "{0}", words));
        if (txtNeed is not null)
            txtNeed.Value = string.Format(
                CultureInfo.InvariantCulture,
                strings?.GetLocalizedValue("UI_NotEnough_Need") ?? "{0} {1} {2}",
                data.Quantity,
                words,
                UserStorage.Get(data.ResourceName)
            );
    }

    void SetTitle(string text)
    {
        if (txtTitle is not null)
            txtTitle.Value = text.ToUpper(CultureInfo.CurrentCulture);
    }

    static string Format(string template, string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, value);
        }
        catch (FormatException)
        {
            return template;
        }
    }

    public void OnBtnCloseClick()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        CloseDialog();
    }

    public void PlayButtonClickSfx() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    /// <summary>Removes the dialog without a purchase: the opener's callback is dropped unrun.</summary>
    public void CloseDialog()
    {
        onCloseDialog = null;
        Manager?.RemoveView(this, layerType);
    }

    /// <summary>Whether an opener's callback waits for a purchase from the dialog.</summary>
    public static bool HasPendingCallback => onCloseDialog is not null;
}
