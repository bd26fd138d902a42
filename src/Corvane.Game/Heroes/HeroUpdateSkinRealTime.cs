using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>Swaps the worn skin onto the hero's model when a battle starts.</summary>
public class HeroUpdateSkinRealTime : Behaviour
{
    public Hero? Hero;
    public bool IsResetSkin = true;

    /// <summary>The hero model's skinned mesh.</summary>
    public SkinnedMeshRenderer? CurSkin;

    public HeroAnimController? HeroAnimController;

    string curNameSkinBundle = "";

    /// <summary>Chooses the skin bundle of the hero (or takes the given one) and loads it.</summary>
    public void ResetSkinned(string heroName, string bundleName)
    {
        curNameSkinBundle = bundleName;
        Pending.Work();
    }
}
