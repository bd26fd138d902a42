using Newtonsoft.Json;

namespace Corvane.Game.Player;

/// <summary>
/// The live-operations account record of the slot "FIREBASE", kept on the device: the account's id, the unread mail
/// count and the linked sign-in providers the service last reported, and its retention figure. Saved as JSON by
/// field name with the other slots.
/// </summary>
public sealed class CloudData
{
    public string UserID = "";

    /// <summary>The unread mail count last reported by the service.</summary>
    public int UnreadInboxCount;

    public List<string> CollectedInbox = [];
    public List<string> CollectedGiftcodes = [];

    /// <summary>Sign-in providers linked to the account, in the order reported.</summary>
    public List<string> LoginCredential = [];

    public int Retention;

    /// <summary>The time reported with <see cref="Retention"/>.</summary>
    public long LastTimeOnline;

    /// <summary>The player's id at the live-operations service; empty before an account is made there.</summary>
    public string FBUserDataID = "";

    public List<InboxItemNotifyInfo> NotifyInboxInfos = [];
    public List<string> ReadInbox = [];

    /// <summary>Earlier saves kept the account id under this name; it is read into <see cref="FBUserDataID"/>.</summary>
    [JsonProperty("CloudUserDataID")]
    string? LegacyCloudUserDataID
    {
        get => null;
        set
        {
            if (!string.IsNullOrEmpty(value) && FBUserDataID.Length == 0)
                FBUserDataID = value;
        }
    }

    public bool ShouldSerializeLegacyCloudUserDataID() => false;
}
