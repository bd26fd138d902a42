using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// Keeps the figure list and the status line in step with the scene. Every text it can show is made up front,
/// and a text is set only when its state changes, so a steady frame allocates nothing.
/// </summary>
sealed class InterfaceUpdater : Behaviour
{
    enum RowState
    {
        Waiting,
        Walking,
        Crossed,
        Fallen,
    }

    Figure[] figures = [];
    Text[] rows = [];
    string[][] rowTexts = [];
    RowState[] shown = [];
    string[] statusTexts = [];
    Text? status;
    SceneDirector? director;
    int shownFallen = -1;

    public void Bind(IReadOnlyList<Figure> figures, Text[] rows, Text status, SceneDirector director)
    {
        this.figures = [.. figures];
        this.rows = rows;
        this.status = status;
        this.director = director;
        rowTexts = new string[figures.Count][];
        shown = new RowState[figures.Count];
        for (int i = 0; i < figures.Count; i++)
        {
            string name = figures[i].SceneObject.Name;
            rowTexts[i] = [$"{name}  waiting", $"{name}  walking", $"{name}  over the plank", $"{name}  down"];
            shown[i] = (RowState)(-1);
        }
        statusTexts = new string[figures.Count + 1];
        for (int n = 0; n <= figures.Count; n++)
            statusTexts[n] = string.Create(CultureInfo.InvariantCulture, $"Down {n} of {figures.Count}");
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < figures.Length; i++)
        {
            var f = figures[i];
            var state = f.HasFallen ? RowState.Fallen
                : f.LinkCrossings > 0 ? RowState.Crossed
                : f.IsWalking ? RowState.Walking
                : RowState.Waiting;
            if (state == shown[i])
                continue;
            shown[i] = state;
            rows[i].Value = rowTexts[i][(int)state];
        }
        int fallen = director?.Fallen ?? 0;
        if (fallen != shownFallen && status is not null)
        {
            shownFallen = fallen;
            status.Value = statusTexts[Math.Min(fallen, statusTexts.Length - 1)];
        }
    }
}
