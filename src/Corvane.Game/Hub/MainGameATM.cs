using Corvane.Game.Player;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of gun attachments.</summary>
public sealed class MainGameATM
{
    /// <summary>The result of every look-up, refilled each time.</summary>
    public readonly List<ATMData> listATMData = [];

    public void Initiation() { }

    /// <summary>The owned attachments of the kind at the level, in map order; the shared list.</summary>
    public List<ATMData> GetAttachmentsBy(int idConfig, int level)
    {
        listATMData.Clear();
        if (UserData.ATM_DATA.Value is { DicATMData: { } owned })
            foreach (var data in owned.Values)
                if (data.IDConfig == idConfig && data.Level == level)
                    listATMData.Add(data);
        return listATMData;
    }
}
