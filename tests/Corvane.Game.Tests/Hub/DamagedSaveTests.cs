/*
 * Checks that a player whose save file is damaged goes on from the backup and that the damaged
 * bytes are kept. Two complete runs on one folder leave a current file and a ".bak" beside it; the
 * test then spoils the current file and boots a third run.
 */
using Corvane.Engine.Device;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Hub;

public sealed class DamagedSaveTests
{
    public enum Damage
    {
        Truncated,
        Garbled,
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Garbled)]
    public void ADamagedSaveStartsFromTheLastGoodOneAndIsKept(Damage damage)
    {
        using var folder = new TempFolder();
        foreach (long gold in new long[] { 100, 200 })
        {
            using var run = new HubWorld(folder.Path);
            run.Boot();
            MainGame.AddGeneralResourceToUserData(
                new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", gold),
                "test"
            );
        }
        string current = Path.Combine(folder.Path, Preferences.FileName);
        // The expected gold is read from the backup itself, before the third run can rewrite it.
        // The lower bound matters: GoldIn gives 0 for a record without gold, and the range rejects
        // that.
        long lastGood = GoldIn(current + ".bak");
        Assert.InRange(lastGood, 100, 300);

        byte[] bytes = File.ReadAllBytes(current);
        byte[] damaged = damage switch
        {
            Damage.Truncated => bytes[..(bytes.Length / 2)],
            _ => Garble(bytes),
        };
        File.WriteAllBytes(current, damaged);

        using var next = new HubWorld(folder.Path);
        next.Boot();
        Assert.Equal(lastGood, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.NotNull(UserData.SINGLE.Value);
        Assert.False(string.IsNullOrEmpty(UserData.SINGLE.Value.UserGameID));
        Assert.Equal(damaged, File.ReadAllBytes(current + ".damaged"));
    }

    static byte[] Garble(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        // The byte 0xFF never occurs in valid UTF-8. The file must have at least 95 bytes, or the
        // 64 overwritten ones run past its end.
        for (int i = copy.Length / 3; i < copy.Length / 3 + 64; i++)
            copy[i] = 0xFF;
        return copy;
    }

    /// <summary>The gold of the storage record in a preferences file.</summary>
    static long GoldIn(string file)
    {
        var entries = JObject.Parse(File.ReadAllText(file));
        // The record is stored as JSON text inside a JSON string, so it has to be parsed a second
        // time.
        var storage = JObject.Parse((string)entries["STORAGE"]!);
        return (long?)storage["storage"]?["GOLD"] ?? 0;
    }
}
