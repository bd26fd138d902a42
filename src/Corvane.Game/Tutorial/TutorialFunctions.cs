using Corvane.Framework.Actions;

namespace Corvane.Game.Tutorial;

/// <summary>The game functions that the tutorial flows' scripts may call ("C#Function|type=...;function=...").</summary>
public static class TutorialFunctions
{
    public const string Type = "Corvane.Game.Tutorial.TutorialFunctions";

    /// <summary>How dark the light shade is, against the full shade's own darkness.</summary>
    public const float LightShadeShare = 0.45f;

    public static void Register()
    {
        BaseGraphFunction.Register(Type, nameof(LightShade), LightShade);
        BaseGraphFunction.Register(Type, nameof(FullShade), FullShade);
    }

    /// <summary>
    /// The next highlight dims the screen only lightly: for a lesson about a whole panel (the result it crowns, the
    /// calendar it asks for), whose words must read lit round the button it points at.
    /// </summary>
    public static void LightShade()
    {
        if (QlTutorialManager.Instance is not { } manager)
            return;
        var shade = manager.DefaultBackOverColor;
        shade.W *= LightShadeShare;
        manager.SetBackOverColor(shade);
    }

    /// <summary>The next highlight dims the screen with the full shade again.</summary>
    public static void FullShade() => QlTutorialManager.Instance?.ResetBackOverColor();
}
