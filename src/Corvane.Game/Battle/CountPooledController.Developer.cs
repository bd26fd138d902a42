using System.Globalization;
using System.Text;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// The developer run of the spawn census: placed in a developer scene with a list of state graphs by region, it
/// counts every listed graph at its first frame and writes one tab-separated table for the content designers.
/// </summary>
public sealed partial class CountPooledController : Behaviour
{
    public const string OutputFile = "MyTest.txt";

    public enum WriteFileType
    {
        CountZombieInWave = 0,
        CountTotalZombieInWave = 1,
    }

    /// <summary>The graphs of one region.</summary>
    public sealed class ListStateGraphAssetData
    {
        public int Region;
        public StateGraphAsset[] ListStateGraphAsset = [];
    }

    public bool IsloadGraph;
    public ConfigZombie? ConfigZombieRef;
    public ConfigZombieType? ConfigZombieTypeRef;
    public WriteFileType WriteFileTypeRef;
    public int NumberRegion;
    public List<ListStateGraphAssetData> ListListStateGraphAssetData = [];

    /// <summary>Where the table goes; the process's working folder unless set.</summary>
    public string OutputFolder = "";

    [NotCopied]
    public string input = "";

    protected override void Start()
    {
        ConfigZombieRef?.Singleton();
        ConfigZombieTypeRef?.Singleton();
        input +=
            WriteFileTypeRef == WriteFileType.CountZombieInWave
                ? "region\tname\tlistWave\tListZombieLevel\tListZombieKeyInt\tListZombieKeyString\tListZombieType\tListZombieVal[j]"
                : "region\tname\tlistWave\tsum";
        foreach (var entry in ListListStateGraphAssetData)
        foreach (var graph in entry.ListStateGraphAsset)
            StartCountZombieInBattle(entry.Region, graph);
        string path = Path.Combine(
            OutputFolder.Length > 0 ? OutputFolder : Directory.GetCurrentDirectory(),
            OutputFile
        );
        File.WriteAllText(path, input + Environment.NewLine);
    }

    public void StartCountZombieInBattle(int region, StateGraphAsset stateGraphAsset)
    {
        var listWave = new List<int>();
        var listCount = new List<CountZombieInWave>();
        CountZombieInBattle(stateGraphAsset, listWave, listCount);
        WriteFile(region, stateGraphAsset.Name, listWave, listCount);
    }

    /// <summary>Appends one graph's lines in the chosen form: a line per zombie key and wave, or one per wave.</summary>
    public void WriteFile(int region, string name, List<int> listWave, List<CountZombieInWave> listCountZombieInWave)
    {
        var text = new StringBuilder(input);
        var inv = CultureInfo.InvariantCulture;
        for (int i = 0; i < listWave.Count && i < listCountZombieInWave.Count; i++)
        {
            var wave = listCountZombieInWave[i];
            string head = string.Join('\t', region.ToString(inv), name, listWave[i].ToString(inv));
            if (WriteFileTypeRef == WriteFileType.CountZombieInWave)
            {
                for (int j = 0; j < wave.ListZombieKeyInt.Count; j++)
                    text.Append('\n')
                        .Append(head)
                        .Append('\t')
                        .Append(wave.ListZombieLevel[j].ToString(inv))
                        .Append('\t')
                        .Append(wave.ListZombieKeyInt[j].ToString(inv))
                        .Append('\t')
                        .Append(wave.ListZombieKeyString[j])
                        .Append('\t')
                        .Append(wave.ListZombieType[j].ToString())
                        .Append('\t')
                        .Append(wave.ListZombieVal[j].ToString(inv));
            }
            else
                text.Append('\n').Append(head).Append('\t').Append(wave.ListZombieVal.Sum().ToString(inv));
        }
        input = text.ToString();
    }
}
