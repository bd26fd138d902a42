/*
 * Start records the label's colour once; a press writes a scaled copy of it and a release writes
 * the recorded value back, so both pointer handlers rely on Start having run with txtInput set.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Events;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Shell.Widgets.Frames;

/// <summary>Dims a button's label to 80 % while the button is held down.</summary>
public sealed class TextOnButtonEffect : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    const float Dim = 0.8f;

    public Text? txtInput;

    [NotCopied]
    EngineButton? BtnInput;

    [NotCopied]
    System.Numerics.Vector4 originalColor;

    protected override void Start()
    {
        if (txtInput is null)
            Log.Info("TextOnButtonEffect invalid text");
        else
            originalColor = txtInput.Color;
        BtnInput = GetComponent<EngineButton>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Log.Info("on ptr down");
        // The product is taken from the recorded colour, not the current one, so repeated presses
        // do not darken it further. All four components are scaled: an alpha of 1 becomes 0.8.
        if (txtInput is not null)
            txtInput.Color = originalColor * Dim;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Log.Info("on ptr up");
        if (txtInput is not null)
            txtInput.Color = originalColor;
    }

    public void PrintText(string buttonText) => Log.Info("Clicked " + buttonText);
}
