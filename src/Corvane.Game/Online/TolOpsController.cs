using System.Globalization;
using System.Net;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;

namespace Corvane.Game.Online;

/// <summary>The live-operations controller: its start-up step and the customer-support mail.</summary>
public sealed class TolOpsController : Behaviour
{
    public static TolOpsController? Instance { get; private set; }

    /// <summary>The support mailbox address.</summary>
    public string SupportEmail = "";

    /// <summary>The support mail's subject.</summary>
    public string SupportTitle = "";

    protected override void Awake() => Instance = this;

    /// <summary>Its start-up step; does nothing in this version.</summary>
    public void Initiation() { }

    /// <summary>Opens the customer-support mail with the player's id, device, country, language and version.</summary>
    public void OpenCustomerSupport() => SendMail2(SupportEmail, SupportTitle, SupportBody());

    /// <summary>
    /// The support mail's body: four empty lines, a rule, then the device, the player's ids, country, language,
    /// system and version, one a line, joined by CR LF with none at the end.
    /// </summary>
    public static string SupportBody()
    {
        var single = UserData.SINGLE.Value;
        string[] lines =
        [
            "",
            "",
            "",
            "",
            new string('-', 22),
            Localize("UI_Rating_Sent") + Analytics.TrackingManager.DeviceModel,
            "UserID: " + (single?.UserGameID ?? ""),
            "UserMailID: " + MainGame.GetUserMailID(),
            "FBID: " + (MainGame.GetUserIDFromCloud() ?? ""),
            "GID: " + (single?.DataSyncOwnerID ?? ""),
            Localize("UI_Rating_Country") + (single?.CountryAutoDetect ?? ""),
            Localize("UI_Rating_Language") + CultureInfo.InstalledUICulture.EnglishName,
            "OS Ver: " + Environment.OSVersion.VersionString,
            Localize("UI_Rating_Version") + " " + BuildInfo.BuildVersion,
        ];
        return string.Join("\r\n", lines);
    }

    /// <summary>
    /// Opens the system's mail program on a new mail to <paramref name="address"/>, through a mailto link whose subject
    /// and body are escaped. An address that is not one plain mailbox is refused, so that it cannot add recipients,
    /// headers or a body of its own to the link.
    /// </summary>
    public void SendMail2(string address, string subject, string body)
    {
        if (MailToLink(address, subject, body) is not { } link)
        {
            Log.Warning("The support mail address is not a plain mailbox; no mail was opened.");
            return;
        }
        if (SceneObject.World.GetService<HostContext>()?.Device.OpenUrl(link) == true)
            return;
        // With no mail program to start, the player still learns where to write.
        Log.Warning("The support mail could not be opened.");
        MainGame.ShowDialogMessage(Screens.PauseGameUIController.LinkFailedTitleKey, MailFailedKey, true, address);
    }

    public const string MailFailedKey = "UI_Link_MailFailed";

    /// <summary>The mailto link, or null when the address is not one plain mailbox.</summary>
    public static string? MailToLink(string address, string subject, string body)
    {
        if (!IsPlainMailbox(address))
            return null;
        return "mailto:" + address + "?subject=" + Escape(subject) + "&body=" + Escape(body);
    }

    static bool IsPlainMailbox(string address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > 254)
            return false;
        foreach (char c in address)
            if (char.IsControl(c) || char.IsWhiteSpace(c) || c is '?' or '&' or '#' or '%' or ',' or ';' or '/' or ':')
                return false;
        int at = address.IndexOf('@', StringComparison.Ordinal);
        return at > 0 && at == address.LastIndexOf('@') && at < address.Length - 1;
    }

    static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
