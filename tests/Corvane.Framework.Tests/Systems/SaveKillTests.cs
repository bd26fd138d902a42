using System.Diagnostics;
using Corvane.Engine.Device;
using Newtonsoft.Json;

namespace Corvane.Framework.Tests.Systems;

public sealed class SaveKillTests : IDisposable
{
    const int Kills = 30;
    readonly string folder = Path.Combine(Path.GetTempPath(), "fw-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    [Fact]
    public void KillingTheProcessWhileItSavesNeverLosesMoreThanTheLastSave()
    {
        var random = new Random(20261228);
        long kept = 0;
        int killedMidRun = 0;
        for (int round = 0; round < Kills; round++)
        {
            var child = SaveLoopChild.Start(folder);
            long started = child.WaitForFirstSave();
            Assert.Equal(kept, started); // each run goes on from what the last one left
            Thread.Sleep(random.Next(0, 30));
            long acknowledged = child.Kill();
            if (acknowledged > started)
                killedMidRun++;

            // The file reads whole, both keys come from one save, and it is the last save or the one after it that
            // the child did not get to report.
            var prefs = Preferences.Load(folder);
            long counter = long.Parse(prefs.GetString(SaveLoop.CounterKey));
            var record = JsonConvert.DeserializeObject<SaveLoopRecord>(prefs.GetString(SaveLoop.RecordKey))!;
            Assert.Equal(counter, record.Number);
            Assert.Equal($"line 0 of save {counter}", record.Lines[0]);
            Assert.InRange(counter, acknowledged, acknowledged + 1);
            Assert.Empty(Directory.GetFiles(folder, Preferences.FileName + ".damaged*"));
            kept = counter;
        }
        Assert.True(killedMidRun > 0);
    }

    /// <summary>This test assembly run as a child process in its save-loop mode, its output read line by line.</summary>
    sealed class SaveLoopChild
    {
        readonly Process process;
        readonly object gate = new();
        long ready = -1;
        long lastSaved = -1;
        readonly ManualResetEventSlim firstSave = new();

        SaveLoopChild(Process process) => this.process = process;

        public static SaveLoopChild Start(string folder)
        {
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(typeof(SaveLoop).Assembly.Location);
            info.ArgumentList.Add(Program.SaveLoopMode);
            info.ArgumentList.Add(folder);
            var child = new SaveLoopChild(new Process { StartInfo = info });
            child.process.OutputDataReceived += (_, e) => child.OnLine(e.Data);
            child.process.Start();
            child.process.BeginOutputReadLine();
            return child;
        }

        void OnLine(string? line)
        {
            if (line is null)
                return;
            lock (gate)
            {
                if (line.StartsWith("ready ", StringComparison.Ordinal))
                    ready = lastSaved = long.Parse(line[6..]);
                else if (line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    lastSaved = long.Parse(line[6..]);
                    firstSave.Set();
                }
            }
        }

        /// <summary>The number the run started from, once it has saved at least once.</summary>
        public long WaitForFirstSave()
        {
            // A bound that only a hung child reaches; the test asserts nothing about time.
            if (!firstSave.Wait(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                throw new InvalidOperationException("The save loop did not save.");
            }
            lock (gate)
                return ready;
        }

        /// <summary>Kills the child and returns the last save it reported as written.</summary>
        public long Kill()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(); // also drains the lines written before the kill
            lock (gate)
                return lastSaved;
        }
    }
}
