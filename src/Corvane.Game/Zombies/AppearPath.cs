using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>A scripted path that zombies of a door follow as they appear; its link is crossed by a jump.</summary>
public class AppearPath : Behaviour
{
    /// <summary>The path itself, in world space; none until a mission row or the scene gives one.</summary>
    public SplinePath? SplineRef;

    /// <summary>The push along and up the path when a zombie leaves it (metres a second).</summary>
    public float Force;
    public float ForceY;

    /// <summary>Set when the path was given by a mission row rather than shaped in the scene.</summary>
    public bool Manual;

    public float Height;
    public bool Snap;

    /// <summary>Seconds the whole path takes.</summary>
    public float TotalTime;
}
