using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// Keeps the figure list and the status line in step with the scene. A row shows its figure's state by colour,
/// which costs no new text; the status line's texts are made up front and set only when the count changes.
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
    Image[] rows = [];
    RowState[] shown = [];
    string[] statusTexts = [];
    Text? status;
    SceneDirector? director;
    int shownFallen = -1;

    /// <summary>Row colours by state: waiting, walking, over the plank, down.</summary>
    static readonly Vector4[] RowColours =
    [
        new(0.12f, 0.13f, 0.17f, 0.9f),
        new(0.16f, 0.26f, 0.36f, 0.9f),
        new(0.18f, 0.36f, 0.22f, 0.9f),
        new(0.42f, 0.14f, 0.12f, 0.9f),
    ];

    public void Bind(IReadOnlyList<Figure> figures, Image[] rows, Text status, SceneDirector director)
    {
        this.figures = [.. figures];
        this.rows = rows;
        this.status = status;
        this.director = director;
        shown = new RowState[figures.Count];
        for (int i = 0; i < figures.Count; i++)
            shown[i] = (RowState)(-1);
        statusTexts = new string[figures.Count + 1];
        for (int n = 0; n <= figures.Count; n++)
            statusTexts[n] = string.Create(CultureInfo.InvariantCulture, $"Down {n} of {figures.Count}");
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < figures.Length; i++)
        {
            var f = figures[i];
            var state =
                f.HasFallen ? RowState.Fallen
                : f.LinkCrossings > 0 ? RowState.Crossed
                : f.IsWalking ? RowState.Walking
                : RowState.Waiting;
            if (state == shown[i])
                continue;
            shown[i] = state;
            rows[i].Color = RowColours[(int)state];
        }
        int fallen = director?.Fallen ?? 0;
        if (fallen != shownFallen && status is not null)
        {
            shownFallen = fallen;
            status.Value = statusTexts[Math.Min(fallen, statusTexts.Length - 1)];
        }
    }
}
