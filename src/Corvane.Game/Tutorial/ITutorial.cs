namespace Corvane.Game.Tutorial;

/// <summary>A step of a tutorial flow.</summary>
public interface ITutorial
{
    string GetID();
}
