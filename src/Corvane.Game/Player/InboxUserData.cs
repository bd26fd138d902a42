namespace Corvane.Game.Player;

/// <summary>The mailbox's saved verdicts: the receive-time filter of each mail, and the mails whose rewards were claimed.</summary>
public sealed class InboxUserData
{
    public List<string> ListMailIDsAllowedFilterWhenReceiveMail = [];
    public List<string> ListMailIDsBannedFilterWhenReceiveMail = [];

    /// <summary>
    /// Mails whose rewards this player has claimed. The server hears of a claim by a report that may be lost, so
    /// the device keeps its own record and a mail never pays twice.
    /// </summary>
    public List<string> ListMailIDsClaimedRewards = [];

    /// <summary>
    /// Gift codes this player has redeemed, as the server spells them (trimmed, upper case). The server keeps its own
    /// list, which may be lost or belong to another server, so a code never pays this player twice.
    /// </summary>
    public List<string> ListGiftCodesClaimed = [];

    public bool IsGiftCodeClaimed(string code) => code.Length > 0 && ListGiftCodesClaimed.Contains(code);

    public void ClaimGiftCode(string code)
    {
        if (code.Length > 0 && !ListGiftCodesClaimed.Contains(code))
            ListGiftCodesClaimed.Add(code);
    }

    public bool IsMailIDAllowedWhenReceiveMail(string id) =>
        id.Length > 0 && ListMailIDsAllowedFilterWhenReceiveMail.Contains(id);

    public bool IsMailIDBannedWhenReceiveMail(string id) => ListMailIDsBannedFilterWhenReceiveMail.Contains(id);

    public void AllowMailIDWhenReceiveMail(string id)
    {
        if (id.Length > 0 && !ListMailIDsAllowedFilterWhenReceiveMail.Contains(id))
            ListMailIDsAllowedFilterWhenReceiveMail.Add(id);
    }

    public void BanMailIDWhenReceiveMail(string id)
    {
        if (!ListMailIDsBannedFilterWhenReceiveMail.Contains(id))
            ListMailIDsBannedFilterWhenReceiveMail.Add(id);
    }

    public bool IsMailRewardClaimed(string id) => id.Length > 0 && ListMailIDsClaimedRewards.Contains(id);

    public void ClaimMailReward(string id)
    {
        if (id.Length > 0 && !ListMailIDsClaimedRewards.Contains(id))
            ListMailIDsClaimedRewards.Add(id);
    }
}
