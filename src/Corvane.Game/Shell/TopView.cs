namespace Corvane.Game.Shell;

/// <summary>The top bar view; the download dialogs open by running their actions on it.</summary>
public sealed class TopView : BaseView
{
    static TopView? currentTop;

    /// <summary>The top bar view, set when it is created.</summary>
    public static TopView? CurrentTop
    {
        get => currentTop is { IsDestroyed: false } ? currentTop : null;
        set => currentTop = value;
    }

    protected override void Awake()
    {
        base.Awake();
        currentTop = this;
    }
}
