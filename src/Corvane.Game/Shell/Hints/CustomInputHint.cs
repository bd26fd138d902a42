using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Hints;

/// <summary>A hint with a title and a description.</summary>
public class CustomInputHint : HintPopup
{
    public Text? TextTitle;
    public Text? TextDescription;
}
