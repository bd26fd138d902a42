using Corvane.Framework.Binding;

namespace Corvane.Framework.Views;

/// <summary>Base of the screens' logic objects; every hook is empty here.</summary>
public class Controller : IController
{
    /// <summary>The controller's view; the framework never sets it.</summary>
    public IView? View { get; set; }

    public IUISystem UISystem => Views.UISystem.Instance;

    public IDataBindContext? DataBindContext => View?.DataBindContext;

    public virtual IView? GetView() => View;

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void Dispose() { }

    public virtual void InitUI() { }

    public virtual void InvalidateUI() { }
}
