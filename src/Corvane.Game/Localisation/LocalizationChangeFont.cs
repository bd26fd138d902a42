using Corvane.Engine.Scenes;
using Corvane.Framework.Views;

namespace Corvane.Game.Localisation;

/// <summary>A view-state listener of the localisation module; it does nothing on any view change.</summary>
public sealed class LocalizationChangeFont : Behaviour, IViewStateListenser
{
    public void OnPushView(IView view) { }

    public void OnPopView(IView view) { }

    public void OnChangeView(IView view) { }

    public void OnRemoveView(IView view) { }
}
