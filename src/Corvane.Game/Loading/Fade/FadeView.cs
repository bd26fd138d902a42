using Corvane.Framework.Views;
using Corvane.Game.Shell;

namespace Corvane.Game.Loading.Fade;

/// <summary>
/// The short cover over a screen change, on the Top layer. The screen that comes up asks it to close through
/// <see cref="IsHideFade"/>; it goes in its next frame.
/// </summary>
public sealed class FadeView : BaseView
{
    /// <summary>A request to close the fade view.</summary>
    public static bool IsHideFade;

    public FadeController FadeController = new();

    public FadeView() => Controller = FadeController;

    protected override void Start()
    {
        StartView();
        IsHideFade = false;
    }

    protected override void Update()
    {
        UpdateView();
        if (!IsHideFade)
            return;
        var manager = UISystem.GetViewManager();
        if (manager?.GetView(typeof(FadeView), ViewLayerType.Top) is { } fade)
            manager.RemoveView(fade, ViewLayerType.Top);
        IsHideFade = false;
    }
}
