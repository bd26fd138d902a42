namespace Corvane.Engine.Navigation;

/// <summary>
/// The size and reach of one kind of walker. Each kind gets its own navigation mesh, eroded by its radius, so a
/// big zombie does not squeeze through a gap that a small one can use.
/// </summary>
public sealed class NavAgentKind(int id, string name)
{
    public int Id { get; } = id;

    public string Name { get; } = name;

    /// <summary>Metres; the mesh keeps this far from walls and drops.</summary>
    public float Radius { get; init; } = 0.4f;

    /// <summary>Metres of headroom the kind needs.</summary>
    public float Height { get; init; } = 1.8f;

    /// <summary>Degrees; steeper surfaces are not walkable.</summary>
    public float MaxSlope { get; init; } = 45;

    /// <summary>Metres the kind can step up or down between neighbouring cells.</summary>
    public float StepHeight { get; init; } = 0.4f;
}
