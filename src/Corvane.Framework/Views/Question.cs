using Corvane.Framework.Events;

namespace Corvane.Framework.Views;

/// <summary>A dialog with a yes and a no answer; answering closes it and posts the answer as a UI event.</summary>
public class Question : View, IQuestion
{
    public event DelegateFunc? OnYes;
    public event DelegateFunc? OnNo;

    public void Yes() => Answer(OnYes, "Yes");

    public void No() => Answer(OnNo, "No");

    void Answer(DelegateFunc? callbacks, string name)
    {
        Manager?.CloseDialog(this);
        callbacks?.Invoke();
        UISystem.GetEventManager().PostEvent(this, UIEventType.Question, name, null);
    }
}
