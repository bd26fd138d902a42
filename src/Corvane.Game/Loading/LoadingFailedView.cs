using Corvane.Engine.UI;
using Corvane.Framework.Views;

namespace Corvane.Game.Loading;

/// <summary>The message that a scene change could not bring what it needed; its one button closes it.</summary>
public sealed class LoadingFailedView : Message
{
    public Text? TxtMessage;

    public void SetMessage(string text)
    {
        if (TxtMessage is not null)
            TxtMessage.Value = text;
    }

    protected override void Start() => StartView();

    protected override void Update() => UpdateView();
}
