using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// Keeps a card out of sight while the figure it explains is still empty: the video bonus counts up from an empty
/// text, and on the frame the card came up it read "VIDEO DOUBLES IT TO" with no number after it. The card keeps its
/// place in the row meanwhile, so nothing moves when it shows.
/// </summary>
sealed class ShowsWithItsFigure : Behaviour
{
    public Text? Figure;
    public CanvasGroup? Group;

    public static void Add(SceneObject card, Text figure)
    {
        var shows = card.AddComponent<ShowsWithItsFigure>();
        shows.Figure = figure;
        shows.Group = card.GetComponent<CanvasGroup>() ?? card.AddComponent<CanvasGroup>();
        shows.Group.Alpha = 0;
    }

    protected override void LateUpdate()
    {
        if (Group is null || Figure is null)
            return;
        // A figure that is not shown (no bonus) holds nothing back.
        bool waiting = Figure.SceneObject.ActiveSelf && string.IsNullOrEmpty(Figure.Value);
        Group.Alpha = waiting ? 0 : 1;
    }
}
