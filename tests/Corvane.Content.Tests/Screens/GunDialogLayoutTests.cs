using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens.Dialogs.Guns;

namespace Corvane.Content.Tests.Screens;

/// <summary>The gun dialogs as their layouts build them.</summary>
public sealed class GunDialogLayoutTests : HeadlessWorldTest
{
    [Fact]
    public void TheRequiredGunsCardNamesItsGunAndShowsItsKind()
    {
        DialogAssets.Register();
        var dialog = Assets.Load<Template>(DialogGunRequiredView.Path)!.Instantiate(world);
        var card = dialog.GetComponent<DialogGunRequiredView>()!.GunRequireUIItem!;
        var row = Game.Tables.TableSet.Load().Get<Game.Tables.Guns.GunConfig>().dataArray[0];
        Assert.False(string.IsNullOrEmpty(row.Description));

        card.SetData(row);
        Assert.Equal(row.Description, card.NameTxt!.Value); // the text key, with no localisation running
        Assert.True(card.ImgGunTypeRequire!.Transform.IsChildOf(card.Transform));
        Assert.Same(card.SceneObject, card.GunUIEffectImpression!.SceneObject);
    }

    // The gun-bought dialog's back key equips: its cap stands on EQUIP alone, not also on the close cross.
    [Fact]
    public void TheEscapeCapStandsOnTheButtonTheBackKeyPressesAlone()
    {
        DialogAssets.Register();
        var dialog = Assets.Load<Template>(DialogGunBuyCompleteView.Path)!.Instantiate(world);
        Assert.NotNull(dialog.Transform.FindDeep("BtnEquip")!.Find("Key Esc"));
        Assert.Null(dialog.Transform.FindDeep("Close")!.Find("Key Esc"));
        Assert.Null(dialog.Transform.FindDeep("CloseKey"));
    }

    // An OK carries Enter, as on every dialog; Escape, which closes as OK does, shows beside the corner's cross.
    [Fact]
    public void TheRewardsOkCarriesEnterAndTheCrossEscape()
    {
        DialogAssets.Register();
        var dialog = Assets
            .Load<Template>(Game.Screens.Dialogs.Rewards.DialogRewardsReceivedView.Path)!
            .Instantiate(world);
        var ok = dialog.Transform.FindDeep("BtnOK")!;
        Assert.NotNull(ok.Find("Key Enter"));
        Assert.Null(ok.Find("Key Esc"));
        var cap = dialog.Transform.FindDeep("CloseKey")!;
        Assert.Equal(dialog.Transform.FindDeep("Close")!.Parent, cap.Parent);
        Assert.Equal("Esc", cap.SceneObject.GetComponentInChildren<Engine.UI.Text>()!.Value);
    }
}
