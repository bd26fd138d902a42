namespace Corvane.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stops at time scale 0.</summary>
    Normal = 0,

    /// <summary>Real time: plays on while the game is paused by time scale.</summary>
    UnscaledTime = 2,
}
