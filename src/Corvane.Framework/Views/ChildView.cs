namespace Corvane.Framework.Views;

/// <summary>A nested part of a screen. The layer does not initialise it, so it runs its own "OnInit" as it starts.</summary>
public class ChildView : View
{
    public override bool GoBack() => false;

    public override bool GoBackHistory() => false;

    public override bool GoNext() => false;

    public override bool GoTop() => false;

    public override bool GoBackground() => false;

    public override void StartView()
    {
        GetController()?.InitUI();
        InitUI();
        base.StartView();
    }
}
