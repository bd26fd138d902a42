using Corvane.Content.Screens.Settings;
using Corvane.Content.Screens.Weapons;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Screens;

namespace Corvane.Content.Tests.Screens;

/// <summary>
/// The popups that open inside a screen (the weapon screen's slot choice, the settings' language list): Escape closes
/// the popup and leaves the player on the screen, whose back key is off while the popup shows.
/// </summary>
public sealed class EscapeClosesPopupsTests : HeadlessWorldTest
{
    readonly ViewManager views;

    public EscapeClosesPopupsTests()
    {
        views = StartViews();
        views.EnableOSBackKey(true);
    }

    public static TheoryData<string> Popups => ["weapon slot choice", "language list"];

    SceneObject BuildPopup(string popup)
    {
        if (popup == "weapon slot choice")
        {
            WeaponUILayout.Register();
            var weapons = Assets.Load<Template>(ShellPath(WeaponUILayout.ViewName))!.Instantiate(world);
            return weapons.GetComponent<WeaponUIView>()!.PopupEquip!.SceneObject;
        }
        SettingMainMenuLayout.Register();
        var settings = Assets.Load<Template>(SettingMainMenuView.Path)!.Instantiate(world);
        return settings.GetComponentInChildren<PauseGameUIController>(includeInactive: true)!.PanelSelectLanguage!;
    }

    static string ShellPath(string view) => Corvane.Content.Screens.Shell.ShellTemplates.PathOf(view);

    void ReleaseEscape()
    {
        var input = world.RequireService<InputDevice>();
        input.SetKey(Key.Escape, true);
        host.Step();
        input.SetKey(Key.Escape, false);
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void EscapeClosesTheOpenPopupAndTheBackKeyWaitsForIt(string popup)
    {
        var o = BuildPopup(popup);
        Assert.False(o.ActiveSelf);
        Assert.True(views.IsEnableOSBackKey()); // building the screen leaves the back key alone

        o.SetActive(true);
        host.Step();
        Assert.False(views.IsEnableOSBackKey());

        ReleaseEscape();
        Assert.False(o.ActiveSelf);
        Assert.True(views.IsEnableOSBackKey());
    }

    // The cloud save's questions carry their keys as the other confirmations do: Esc on CANCEL (the cross, which does
    // the same, shows none), Enter on the choice it confirms; wiping this computer's save takes a click.
    [Theory]
    [InlineData(SettingMainMenuCloudLayout.ConfirmCloudName, "BtnSyncConfirmCloud", true)]
    [InlineData(SettingMainMenuCloudLayout.ConfirmCurrentName, "BtnSyncConfirmCurrent", true)]
    [InlineData(SettingMainMenuCloudLayout.RestartName, "BtnSyncQuit", false)]
    public void TheCloudSaveQuestionsCarryTheirKeys(string question, string confirm, bool enter)
    {
        SettingMainMenuLayout.Register();
        var settings = Assets.Load<Template>(SettingMainMenuView.Path)!.Instantiate(world);
        var panel = settings.Transform.FindDeep(question)!;
        Assert.NotNull(panel.FindDeep(question + "Cancel")!.Find("Key Esc"));
        Assert.Null(panel.FindDeep("Close")!.Find("Key Esc"));
        Assert.Equal(enter, panel.FindDeep(confirm)!.Find("Key Enter") is not null);

        host.Step();
        panel.SceneObject.SetActive(true);
        host.Step();
        ReleaseEscape();
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    // The store's Close and the video's X answer Esc as every dialog's close does, and show it with its cap: the
    // store beside the word, the video just left of its X.
    [Theory]
    [InlineData("store", "BtnClose")]
    [InlineData("video", "BtnCloseAd")]
    public void TheStoreAndTheVideoShowTheEscOfTheirClose(string screen, string close)
    {
        string path;
        if (screen == "store")
        {
            Corvane.Content.Screens.Store.IAPStoreLayout.Register();
            path = Corvane.Game.Shop.IAPStoreView.Path;
        }
        else
        {
            Corvane.Content.Screens.Ads.AdScreens.Register();
            path = Corvane.Game.Ads.AdClipView.Path;
        }
        var view = Assets.Load<Template>(path)!.Instantiate(world);
        var button = view.Transform.FindDeep(close)!;
        var cap = button.Find("Key Esc") ?? button.Parent!.Find("CloseKey");
        Assert.NotNull(cap);
        Assert.True(cap.SceneObject.ActiveSelf);
    }
}
