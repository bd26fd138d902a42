using Corvane.Content.Characters;
using Corvane.Content.Data;
using Corvane.Content.Effects;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Sound;
using Corvane.Content.Places;
using Corvane.Content.Sounds;
using Corvane.Engine.Assets;
using Corvane.Framework.Tables;

namespace Corvane.Content;

/// <summary>
/// Registers every content set's builders by asset path. The game, the gallery and the content check all call
/// this one entry point, so nothing that ships can be left out of the check. Safe to call more than once.
/// </summary>
public static class ContentCatalogue
{
    public static void RegisterAll()
    {
        Kit.Shared.GameLayers.Register();
        if (!Assets.IsRegistered(Cast.HeroMale))
            Cast.Register();
        GunAssets.Register();
        GunConfigsAssets.Register();
        Heroes.HeroTemplates.Register();
        Heroes.HeroSkinBundles.Register();
        Heroes.SkinSkillIcons.Register();
        Heroes.HeroPictures.Register();
        Zombies.ZombiePictures.Register();
        Screens.DailyLogin.DailyLoginWeekArt.Register();
        Screens.CampaignMissions.CampaignRegionPictures.Register();
        PlaceAssets.Register();
        EffectAssets.Register();
        EffectsManagerAsset.Register();
        EnvironmentEffects.Register();
        SoundCatalogue.Register();
        RegionMusic.Register();
        Screens.Dialogs.DialogAssets.Register();
        Screens.Ads.AdScreens.Register();
        Screens.Dialogs.IconSetAsset.Register();
        Screens.Help.HelpLayouts.Register();
        Screens.Shell.ShellScreens.Register();
        Screens.Tutorial.TutorialContent.Register();
        Screens.Weapons.WeaponUILayout.Register();
        Screens.CampaignMissions.CampaignMissionsLayout.Register();
        Screens.LoadoutUI.LoadoutUILayout.Register();
        Screens.Quests.QuestScreenLayout.Register();
        Screens.DailyLogin.DailyLoginLayouts.Register();
        Screens.QuestPass.QuestPassLayouts.Register();
        Screens.Settings.SettingMainMenuLayout.Register();
        Screens.MailBox.MailBoxLayout.Register();
        Screens.HeroForHire.HeroScreens.Register();
        Screens.StoreDrone.StoreDroneLayout.Register();
        Screens.Store.IAPStoreLayout.Register();
        Zombies.ZombieAssets.Register();
        Zombies.ZombieToolAssets.Register();
        Drones.DroneAssets.Register();
        Drones.DroneImages.Register();
        Soldiers.SoldierAssets.Register();
        Workers.WorkerAssets.Register();
        Screens.Battle.InGameUILayout.Register();
        Battle.CutsceneLayout.Register();
        if (!Assets.IsRegistered(ConfigStackNames.PathOf(ConfigStackNames.Early[0])))
            ConfigStacks.Register();
        Screens.Loading.LoadingLayouts.Register();
        Screens.Loading.LoadingBackgrounds.Register();
        Battle.BattleLogic.Register();
        Battle.GraphAssets.Register();
        Screens.Story.StoryLayouts.Register();
        Battle.PropAssets.Register();
        Battle.ScenePropAssets.Register();
        Battle.OpeningScene.Register();
    }

    /// <summary>The folder under the player's data folder where generated sound is kept between runs.</summary>
    public static string CacheFolder(string dataFolder) => Path.Combine(dataFolder, "Cache", "Sounds");

    /// <summary>
    /// Keeps generated sound on disk under the host's data folder, so a second run loads the first battle's sounds
    /// instead of rendering them again. Each host calls this where it creates its world.
    /// </summary>
    public static void UseDataFolder(string dataFolder) => SoundCache.Folder = CacheFolder(dataFolder);
}
