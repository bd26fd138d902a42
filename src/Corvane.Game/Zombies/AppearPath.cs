using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>A scripted path that zombies of a door follow as they appear; its link is crossed by a jump.</summary>
public class AppearPath : Behaviour
{
    /// <summary>Seconds the whole path takes.</summary>
    public float TotalTime;
}
