using Corvane.Engine;
using Corvane.Engine.Device.Headless;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Playtest.Commands;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Tests.Hosts;

/// <summary>
/// The real game on a data folder whose save cannot be written: every save fails, the log says so, and the player
/// is told with the save-failed dialog on the screen they are looking at, while the last good save stays on disk.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class UnwritableSaveTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "unwritable-" + Guid.NewGuid().ToString("N"));
    readonly List<string> errors = [];
    readonly HeadlessHost host;
    readonly HeadlessScriptHost scriptHost;

    public UnwritableSaveTests()
    {
        Log.AddSink(KeepErrors);
        host = new HeadlessHost(seed: 1, folder);
        host.Start();
        scriptHost = new HeadlessScriptHost(host);
        Play("tutorial done\npopups off\nstart\nwait view Start\nclick Start\nwait view BtnQuest\nwait seconds 2");
        errors.Clear();
    }

    public void Dispose()
    {
        host.Dispose();
        Log.RemoveSink(KeepErrors);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    void KeepErrors(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
    }

    string SaveFile => Path.Combine(folder, Engine.Device.Preferences.FileName);

    [Fact]
    public void A_grant_the_disk_refuses_shows_the_save_failed_dialog_and_is_logged()
    {
        string saved = File.ReadAllText(SaveFile);
        using (new ReadOnlyPath(folder))
        {
            Play("grant GOLD 100\nwait seconds 2");
            AssertSaveFailedIsShown();
        }
        Assert.Equal(saved, File.ReadAllText(SaveFile));
    }

    [Fact]
    public void A_save_that_fails_during_start_up_is_shown_once_the_first_screen_is_up()
    {
        using var readOnly = new ReadOnlyPath(SaveFile);
        // Start-up saves under the boot logo, where no dialog can stand: it waits for the first screen.
        Play("start\nwait view Start\nwait seconds 1");
        AssertSaveFailedIsShown();
    }

    void AssertSaveFailedIsShown()
    {
        Assert.Contains(errors, e => e.Contains("could not be saved"));
        var dialog = ViewManager.GetInstance()?.GetCurrentView(ViewLayerType.Topmost) as View;
        Assert.Equal("DialogMessage", dialog?.GetViewName());
        string title = LocalizationManager.Instance!.GetLocalizedValue(MainGame.SaveFailedTitleKey);
        Assert.Equal(title.ToUpperInvariant(), dialog!.DataBindContext?["message_title"]);
    }

    /// <summary>Plays a script to its end, errors and all: a failed save logs one, which is what these tests are about.</summary>
    void Play(string script)
    {
        var runner = new ScriptRunner(scriptHost, ScriptParser.Parse(script), 1, TextWriter.Null);
        runner.AfterFrame();
        for (int frame = 0; !runner.Finished && frame < 60 * 120; frame++)
        {
            host.Step();
            runner.AfterFrame();
        }
        Assert.True(runner.Finished && runner.Failure is null, runner.Failure ?? "the script did not finish");
    }
}
