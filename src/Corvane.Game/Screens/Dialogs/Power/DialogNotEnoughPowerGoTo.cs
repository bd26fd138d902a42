/*
 * Shows a row's progress as the current value, a slash and the required value, with the current
 * value coloured by whether the requirement is met. Init and InitPercentage compare the two values
 * and set text and button together; a caller that already knows the outcome can use the single
 * steps instead. The gain in power and the icon are set by separate calls, and widgets left unset
 * are skipped.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Shell.Widgets.Images;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Screens.Dialogs.Power;

/// <summary>One way to gain power in the not-enough-power dialog: progress, the power it adds and a go-to button.</summary>
public class DialogNotEnoughPowerGoTo : Behaviour
{
    public const string OPENNING_TAG_COLOR_SUCCESS = "<color=#ADFF00>";
    public const string OPENNING_TAG_COLOR_ERROR = "<color=#D22B2B>";
    public const string CLOSE_TAG_COLOR = "</color>";

    public Text? txtRequirement;
    public EngineButton? btnGoTo;
    public Image? imgIcon;
    public SceneObject[] arrGOPower = [];
    public Text? txtIncreasePower;

    public void InitTextRequirementInt(long current, long required, bool isSatisfied)
    {
        string shown = current.ToString(CultureInfo.InvariantCulture);
        SetRequirement(shown, required.ToString(CultureInfo.InvariantCulture), isSatisfied);
    }

    public void InitTextRequirementFloat(float current, float required, bool isSatisfied) =>
        SetRequirement(GUtils.StringFormatPercentage(current), GUtils.StringFormatPercentage(required), isSatisfied);

    public void Init(long current, long required, bool isDisableBtnGoTo)
    {
        // Reaching the requirement exactly satisfies it, so 5 of 5 is a success and 4 of 5 an
        // error.
        InitTextRequirementInt(current, required, current >= required);
        InitBtnGoTo(isDisableBtnGoTo);
    }

    public void InitPercentage(float current, float required, bool isDisableBtnGoTo)
    {
        // Both sides are cut to whole percents first: 0.752 against 0.758 is 75 against 75 and
        // satisfied, while 0.749 gives 74 and is not.
        bool satisfied = (long)(current * 100) >= (long)(required * 100);
        InitTextRequirementFloat(current, required, satisfied);
        InitBtnGoTo(isDisableBtnGoTo);
    }

    public void InitBtnGoTo(bool isDisable)
    {
        if (btnGoTo is not null)
            btnGoTo.Interactable = !isDisable;
    }

    public void SetIncreasePower(double increase)
    {
        // With no gain, or a loss, the power objects are hidden and the text is left alone.
        if (increase <= 0)
        {
            foreach (var o in arrGOPower)
                if (o is not null && o.ActiveSelf)
                    o.SetActive(false);
            return;
        }
        if (txtIncreasePower is not null)
            txtIncreasePower.Value = "+" + DoubleExtensions.ConvertNumericOutBattleWithoutDot(increase);
    }

    /// <summary>The row's icon: a gun's, a hero's, a skin's or a drone's picture, in its own colours.</summary>
    public void SetIconSprite(Sprite? sprite) => ImagePicture.Show(imgIcon, sprite);

    public static string WrapTextWithSuccessColor(string text) => OPENNING_TAG_COLOR_SUCCESS + text + CLOSE_TAG_COLOR;

    public static string WrapTextWithErrorColor(string text) => OPENNING_TAG_COLOR_ERROR + text + CLOSE_TAG_COLOR;

    /// <summary>
    /// Only the current value gets a colour tag; the slash and the required value keep the text's
    /// own colour.
    /// </summary>
    void SetRequirement(string current, string required, bool isSatisfied)
    {
        if (txtRequirement is null)
            return;
        txtRequirement.Value =
            (isSatisfied ? WrapTextWithSuccessColor(current) : WrapTextWithErrorColor(current)) + "/" + required;
    }
}
