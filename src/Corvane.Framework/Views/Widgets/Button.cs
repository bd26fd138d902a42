namespace Corvane.Framework.Views.Widgets;

/// <summary>A button that posts its event when clicked, and may answer the system back key.</summary>
public class Button : ViewPresenter
{
    public string ButtonEventName = "";
    public string[] EventParams = [];
    public bool OSBackKey;
    public bool PlayOutAnimation;

    protected override void Update() => Pending.Work();
}
