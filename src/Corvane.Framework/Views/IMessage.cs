namespace Corvane.Framework.Views;

/// <summary>A dialog with one OK answer.</summary>
public interface IMessage
{
    event DelegateFunc OnOK;

    void OK();
}
