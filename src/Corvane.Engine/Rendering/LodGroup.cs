using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Switches between renderers by how tall the object looks on the main camera: level 0 is the most detailed.
/// Below the last level's height nothing is drawn. Levels go from largest threshold to smallest.
/// </summary>
public sealed class LodGroup : Behaviour
{
    // A copy is listed on its own when it is enabled: the original's place in the list is not the copy's.
    [NotCopied]
    internal RenderingWorld? registry;

    [NotCopied]
    internal int registryIndex = -1;
    bool chosen; // a level has been applied to the renderers since enabling

    public LodLevel[] Levels { get; set; } = [];

    /// <summary>The level shown after the last frame; -1 when culled by size.</summary>
    public int CurrentLevel { get; private set; }

    /// <summary>Height of the object in metres used for its screen size; measured from level 0 when 0.</summary>
    public float Size { get; set; }

    protected internal override void OnEnable() => SceneObject.World.GetService<RenderingWorld>()?.Add(this);

    protected internal override void OnDisable()
    {
        registry?.Remove(this);
        SetLevel(0, force: true, showAll: true);
        chosen = false;
    }

    /// <summary>Chooses the level for a screen height fraction and hides the renderers of the others.</summary>
    public void Select(float screenRelativeHeight)
    {
        int level = -1;
        for (int i = 0; i < Levels.Length; i++)
            if (screenRelativeHeight >= Levels[i].ScreenRelativeHeight)
            {
                level = i;
                break;
            }
        SetLevel(level, force: false, showAll: false);
    }

    void SetLevel(int level, bool force, bool showAll)
    {
        if (!force && chosen && level == CurrentLevel)
            return;
        chosen = true;
        CurrentLevel = level;
        var levels = Levels;
        for (int i = 0; i < levels.Length; i++)
            foreach (var r in levels[i].Renderers)
                if (r is not null)
                    r.lodHidden = !showAll && i != level;
        // A renderer shared by two levels shows when either is the current one.
        if (!showAll && level >= 0)
            foreach (var r in levels[level].Renderers)
                if (r is not null)
                    r.lodHidden = false;
    }

    /// <summary>World-space height used for the screen fraction.</summary>
    internal float MeasureHeight()
    {
        if (Size > 0)
            return Size;
        if (Levels.Length == 0)
            return 0;
        float h = 0;
        foreach (var r in Levels[0].Renderers)
            if (r is not null && !r.IsDestroyed)
                h = MathF.Max(h, r.WorldBounds.Size.Y);
        return h;
    }
}
