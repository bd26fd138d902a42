using Corvane.Framework.Events;

namespace Corvane.Framework.Views;

/// <summary>A dialog with one OK answer, also used as a waiting indicator.</summary>
public class Message : View, IMessage
{
    public event DelegateFunc? OnOK;

    public void OK()
    {
        Manager?.CloseDialog(this);
        OnOK?.Invoke();
        UISystem.GetEventManager().PostEvent(this, UIEventType.Message, "OK", null);
    }
}
