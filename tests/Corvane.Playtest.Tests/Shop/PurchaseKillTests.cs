using System.Diagnostics;

namespace Corvane.Playtest.Tests.Shop;

/// <summary>
/// A purchase killed at each of its stages, with the game started again on the same data folder after each kill:
/// every purchase is granted exactly once. Each run is the playtest tool as a child process, killed by its own
/// `store crash` step, so nothing is flushed on the way out.
/// </summary>
public sealed class PurchaseKillTests : IDisposable
{
    const string Pack = "corvane.skip_ads.10";
    const int PackTickets = 10;
    readonly string folder = Path.Combine(Path.GetTempPath(), "purchase-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    [Fact]
    public void A_purchase_killed_at_any_stage_is_granted_exactly_once_after_the_restart()
    {
        string[] stages = ["paid", "granted", "saved", "confirmed"];
        for (int i = 0; i < stages.Length; i++)
        {
            // Each run first settles what the last one left: the earlier purchases, each granted once.
            var run = Child.Run(
                folder,
                $"""
                {Start}
                store resume
                wait seconds 1
                {CloseResultIfAny(i)}
                expect scene.skip_ads == {i * PackTickets}
                expect scene.iap.done == {i}
                expect scene.store.unconfirmed == 0
                store crash {stages[i]}
                store buy {Pack}
                wait view BtnBuy
                click BtnBuy
                wait seconds 5
                log the purchase ran past its stage
                """
            );
            Assert.True(run.Output.Contains("store crash at " + stages[i]), run.Describe());
            Assert.DoesNotContain("the purchase ran past its stage", run.Output);
        }
        var last = Child.Run(
            folder,
            $"""
            {Start}
            store resume
            wait seconds 1
            {CloseResultIfAny(stages.Length)}
            expect scene.skip_ads == {stages.Length * PackTickets}
            expect scene.iap.done == {stages.Length}
            expect scene.store.unconfirmed == 0
            expect log.errors == 0
            """
        );
        Assert.True(last.ExitCode == 0, last.Describe());
    }

    /// <summary>
    /// A purchase cut off right after the sheet's Buy, the order paid and not yet delivered, is granted at the next
    /// start on the main base, with no visit to the store.
    /// </summary>
    [Fact]
    public void A_purchase_cut_off_after_its_payment_is_granted_at_the_next_start()
    {
        var cut = Child.Run(
            folder,
            $"""
            {Start}
            store crash paid
            store buy {Pack}
            wait view BtnBuy
            click BtnBuy
            wait seconds 5
            """
        );
        Assert.True(cut.Output.Contains("store crash at paid"), cut.Describe());

        var next = Child.Run(
            folder,
            $"""
            {Start}
            wait seconds 2
            click BtnOK
            wait seconds 0.5
            expect scene.skip_ads == {PackTickets}
            expect scene.iap.done == 1
            expect scene.store.unconfirmed == 0
            expect log.errors == 0
            """
        );
        Assert.True(next.ExitCode == 0, next.Describe());
    }

    const string Start = """
        tutorial done
        start
        wait view Start
        click Start
        wait view BtnQuest
        """;

    // The purchase killed before its save comes back on resume and opens its result screen; one killed after its
    // save is refused there and opens none.
    static string CloseResultIfAny(int run) => run is 1 or 2 ? "click BtnOK" : "";

    sealed record Child(int ExitCode, string Output)
    {
        public string Describe() => $"exit {ExitCode}\n{Output[Math.Max(0, Output.Length - 4000)..]}";

        public static Child Run(string dataFolder, string script)
        {
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(typeof(Playtest.Scripts.ScriptStep).Assembly.Location);
            info.ArgumentList.Add("run");
            info.ArgumentList.Add("-");
            info.ArgumentList.Add("--data");
            info.ArgumentList.Add(dataFolder);
            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardInput.Write(script);
            process.StandardInput.Close();
            // A bound that only a hung child reaches; the test asserts nothing about time.
            if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
            {
                process.Kill(entireProcessTree: true);
                throw new InvalidOperationException("The game did not finish its script.");
            }
            return new Child(process.ExitCode, output.Result + errors.Result);
        }
    }
}
