using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Logo;

/// <summary>The boot logo of the first scene: made from its template, kept across scene loads, hidden until shown.</summary>
public static class BootLogo
{
    public const string TemplatePath = "UI/LogoQRN/LogoQRN";

    static SceneObject? current;

    /// <summary>The boot logo of the running world, or null.</summary>
    public static SceneObject? Current =>
        current is { IsDestroyed: false } && current.World == World.CurrentOrNull ? current : null;

    /// <summary>Creates the boot logo, inactive; null (and logged) when its template is missing.</summary>
    public static SceneObject? Create(World world)
    {
        // A template that builds afresh: the switcher's cards are plain records, which a copy would not remap.
        if (Assets.Load<Template>(TemplatePath) is not { } template)
        {
            Log.Warning("The boot logo " + TemplatePath + " is missing.");
            return null;
        }
        var logo = template.Instantiate(world);
        logo.SetActive(false);
        logo.AddComponent<BootLogoLoading>();
        world.KeepAlive(logo);
        current = logo;
        return logo;
    }
}
