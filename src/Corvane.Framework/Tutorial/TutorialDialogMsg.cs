using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Tutorial;

/// <summary>One message box of the tutorial dialog.</summary>
public class TutorialDialogMsg : Behaviour
{
    public Text? message;

    public virtual void SetText(string text)
    {
        if (message is not null)
            message.Value = text;
    }
}
