namespace Corvane.Framework.Tutorial;

/// <summary>One step of a tutorial flow.</summary>
public interface ITutorial
{
    string GetID();

    bool IsShowMessage();

    bool IsShowArrow();
}
