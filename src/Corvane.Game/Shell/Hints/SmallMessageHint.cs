using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Localisation;

namespace Corvane.Game.Shell.Hints;

/// <summary>A one-line message that closes when a touch ends, on the back key, or by itself after a time.</summary>
public class SmallMessageHint : HintPopup
{
    public Text? txtMessage;

    // Real seconds left before the message hides itself; 0 or less keeps it until a touch.
    float autoHideAfterSeconds;

    protected override bool CloseOnTouchEnd => true;

    public void SetMessage(string message, bool needLocalize, float autoHideAfterSeconds)
    {
        this.autoHideAfterSeconds = autoHideAfterSeconds;
        if (txtMessage is null)
            return;
        txtMessage.Value = needLocalize ? LocalizationManager.Instance?.GetLocalizedValue(message) ?? message : message;
        if (txtMessage.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.ForceRebuild(rect);
    }

    protected override bool ShouldClose()
    {
        if (PowerUpHint.BlockedBySuggestion() || base.ShouldClose())
            return true;
        if (autoHideAfterSeconds <= 0)
            return false;
        autoHideAfterSeconds -= Time.UnscaledDeltaTime;
        return autoHideAfterSeconds <= 0;
    }
}
