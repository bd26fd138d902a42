namespace Corvane.Framework.Views;

/// <summary>A dialog with a yes and a no answer.</summary>
public interface IQuestion
{
    event DelegateFunc OnYes;

    event DelegateFunc OnNo;

    void Yes();

    void No();
}
