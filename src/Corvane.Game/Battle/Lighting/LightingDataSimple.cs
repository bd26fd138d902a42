namespace Corvane.Game.Battle.Lighting;

/// <summary>One stored lighting set, named after the scene it was recorded in.</summary>
public sealed class LightingDataSimple
{
    public string NameSceneLight = "";
    public RenderSettingsWrapperObject RenderSettingsWrapperObject = new();
}
