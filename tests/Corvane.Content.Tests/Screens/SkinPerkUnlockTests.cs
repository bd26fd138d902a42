using Corvane.Content.Screens.HeroForHire;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Shell.Widgets.Visibility;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Tests.Screens;

/// <summary>The skin-unlock dialog's perk line and the campaign point where skin perks open.</summary>
public sealed class SkinPerkUnlockTests : CampaignUnlockTest
{
    [Fact]
    public void ThePerkLineStaysHiddenBeforeSkinPerksOpen()
    {
        var dialog = UnlockDialogLayouts.HeroSkin().Instantiate(world);
        var perk = dialog.Transform.FindDeep("GoOwnPerk")!.SceneObject;
        Assert.Equal(UnlockFeature.HeroSkinPerk, perk.GetComponent<UIHideFeatureNotUnlock>()!.unlockFeature);

        dialog.SetActive(true);
        perk.SetActive(true); // as the perk's own look shows it for a skin that has one
        Assert.False(perk.ActiveSelf);
    }
}
