using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Online;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Content.Tests.Heroes;

/// <summary>
/// The skin an opponent's hero would wear in a versus battle, read from the shipped skin rows. The game has no versus
/// battle; the choice is kept for one, and an unset profile leaves the player's own skin.
/// </summary>
public sealed class VersusSkinTests
{
    [Theory]
    [InlineData("Marlow", "Marlow_Demolition", "hero_marlow_demolition")]
    [InlineData("Marlow", "", "hero_marlow")] // no skin named: the hero's default skin
    [InlineData("Marlow", "No_Such_Skin", "")]
    public void AnOpponentWearsTheBundleOfItsProfileHerosSkin(string hero, string skin, string bundle)
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        ConfigHeroSkinGeneral.Load().Singleton();
        try
        {
            var world = new World();
            var rig = new SceneObject(world, "Rig").AddComponent<HeroUpdateSkinRealTime>();
            rig.SetUserVSProfile(
                new UserProfile
                {
                    profileHero = new ProfileHero { NameHero = hero, SkinHero = skin },
                }
            );
            rig.ResetSkinned(hero, "");
            Assert.Equal(bundle, rig.CurNameSkinBundle);
        }
        finally
        {
            Framework.Systems.FrameworkProcess.Reset();
            Assets.Reset();
        }
    }
}
