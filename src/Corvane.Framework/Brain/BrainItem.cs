namespace Corvane.Framework.Brain;

/// <summary>A node of a brain's graph; its behaviour is looked up by <see cref="Name"/>.</summary>
public abstract class BrainItem
{
    public string Name = "";

    /// <summary>The slot it holds in its brain's array; -1 until placed.</summary>
    public int ID = -1;

    public bool Used;
}
