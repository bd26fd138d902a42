namespace Corvane.Engine.Animation.Clips;

/// <summary>What an animator state plays: a clip or a blend tree.</summary>
public abstract class Motion(string name)
{
    public string Name { get; } = name;

    /// <summary>Seconds of one pass at speed 1 (a blend tree's depends on its weights; this is its first child's).</summary>
    public abstract float Length { get; }

    public abstract bool IsLooping { get; }

    public override string ToString() => Name;
}
