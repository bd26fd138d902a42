using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell;

/// <summary>
/// On a panel that holds the input until it closes: while the panel is up, the top bar over its screen is covered
/// (<see cref="TopView.CoverFor"/>), so the bar's buttons neither stand lit nor answer beside the panel.
/// </summary>
public sealed class CoversTopBar : Behaviour
{
    [NotCopied]
    TopView? covered;

    protected override void OnEnable()
    {
        covered = TopView.CurrentTop;
        covered?.CoverFor(this, true);
    }

    protected override void OnDisable()
    {
        if (covered)
            covered!.CoverFor(this, false);
        covered = null;
    }
}
