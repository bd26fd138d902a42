/*
 * A null sprite leaves the picture already shown, so a caller can change the caption alone; the
 * caption itself is overwritten on each call when txtText is assigned.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Rewards;

/// <summary>Sets a button's background, icon and caption in one call.</summary>
public sealed class UIButtonIconText : Behaviour
{
    public Image? imgBackground;
    public Image? imgIcon;
    public Text? txtText;

    public void Pub_SetInfo(Sprite? spriteBackground, Sprite? spriteIcon, string text)
    {
        if (spriteBackground is not null && imgBackground is not null)
            imgBackground.Sprite = spriteBackground;
        if (spriteIcon is not null && imgIcon is not null)
            imgIcon.Sprite = spriteIcon;
        if (txtText is not null)
            txtText.Value = text;
    }
}
