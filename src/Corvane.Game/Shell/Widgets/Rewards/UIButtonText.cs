/*
 * Either part may be left out: a null sprite keeps the background already shown, an unset image or
 * text is skipped, and an empty caption is still written.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Rewards;

/// <summary>Sets a button's background and caption in one call.</summary>
public sealed class UIButtonText : Behaviour
{
    public Image? imgBackground;
    public Text? txtText;

    public void Pub_SetInfo(Sprite? spriteBackground, string text)
    {
        if (spriteBackground is not null && imgBackground is not null)
            imgBackground.Sprite = spriteBackground;
        if (txtText is not null)
            txtText.Value = text;
    }
}
