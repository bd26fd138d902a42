using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;

namespace Corvane.Game.Tests.Hub;

public sealed class SaveFailureTests
{
    const string DialogPath = "UI/DialogMessage/DialogMessage";

    [Fact]
    public void ADiskThatCannotBeWrittenTellsThePlayerOnceAndKeepsTheOldSave()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var hub = run.Boot();
        var manager = new SceneObject(run.World, "Interface").AddComponent<ViewManager>();
        RegisterMessageDialog(run.World);
        run.Frame();
        hub.PrepareApplicationQuit();
        string file = Path.Combine(folder.Path, Preferences.FileName);
        byte[] before = File.ReadAllBytes(file);

        // A directory where the temporary file goes makes every write fail, as a full or read-only disk does.
        string blocker = file + ".tmp";
        Directory.CreateDirectory(blocker);
        UserData.SINGLE.Value.SessionStartGameCount = 41;
        hub.PrepareApplicationQuit();
        run.Frames(12);
        UserData.SINGLE.Value.SessionStartGameCount = 42;
        hub.PrepareApplicationQuit();

        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal(1, manager.GetViewCount(ViewLayerType.Topmost));
        var dialog = (View)manager.GetCurrentView(ViewLayerType.Topmost)!;
        var texts = dialog.GetDataBindContext()!;
        var strings = LocalizationManager.Instance!;
        Assert.Equal(strings.GetLocalizedValue(MainGame.SaveFailedMessageKey), texts["message"]);
        Assert.Equal(strings.GetLocalizedValue(MainGame.SaveFailedTitleKey).ToUpperInvariant(), texts["message_title"]);
        Assert.Contains("disk", (string)texts["message"]!);

        // Once the disk takes writes again the values kept in memory reach it.
        Directory.Delete(blocker);
        run.Frames(12);
        hub.PrepareApplicationQuit();
        Assert.Contains("\"SessionStartGameCount\":42", ReadEntry(folder.Path, "SINGLE"));

        // Quitting while the disk refuses the write keeps the old file and closes normally.
        Directory.CreateDirectory(blocker);
        UserData.SINGLE.Value.SessionStartGameCount = 43;
        before = File.ReadAllBytes(file);
        run.Dispose();
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    /// <summary>
    /// The battle result's save runs over frames and nothing waits for it: on the game's own start (its clock
    /// installed there) it walks the rows and flushes, and a flush that fails reaches the same dialog, logged.
    /// </summary>
    [Fact]
    public void ASaveOverFramesThatFailsIsLoggedAndShownAsTheOthersAre()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        var manager = new SceneObject(run.World, "Interface").AddComponent<ViewManager>();
        RegisterMessageDialog(run.World);
        run.Frames(12);
        string file = Path.Combine(folder.Path, Preferences.FileName);
        Directory.CreateDirectory(file + ".tmp");
        int errors = Engine.Log.ErrorCount;

        // Asked for inside a frame, as the result screen does, so that it resumes on the game's loop.
        run.World.Post(static () => MainGame.SaveAllWrap(true));
        run.Frames(400); // a frame for each row of the property table, then the flush

        Assert.True(Engine.Log.ErrorCount > errors);
        Assert.Equal(1, manager.GetViewCount(ViewLayerType.Topmost));
        var texts = ((View)manager.GetCurrentView(ViewLayerType.Topmost)!).GetDataBindContext()!;
        Assert.Equal(
            LocalizationManager.Instance!.GetLocalizedValue(MainGame.SaveFailedTitleKey).ToUpperInvariant(),
            texts["message_title"]
        );
    }

    /// <summary>An entry of the preferences file as it is on disk, read aside from the running world.</summary>
    static string ReadEntry(string folder, string key)
    {
        string copy = Path.Combine(folder, "copy");
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(folder, Preferences.FileName), Path.Combine(copy, Preferences.FileName), true);
        return Preferences.Load(copy).GetString(key);
    }

    /// <summary>The message dialog's real layout, built afresh for this world.</summary>
    static void RegisterMessageDialog(World world)
    {
        Corvane.Content.Screens.Dialogs.DialogAssets.Register();
        Assets.Unload(DialogPath);
    }
}
