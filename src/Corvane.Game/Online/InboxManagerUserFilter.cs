/*
 * Decides whether a mail may be shown to this player by testing one server-written condition at a
 * time; InboxManager keeps a mail only if each of its filters passes. Most conditions are tested
 * afresh on each call against the build version, the saved player data and purchase records. The
 * when-received condition is different: its first verdict is stored in the inbox save under the
 * mail's id and answers later calls.
 */
using System.Globalization;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Common;
using Corvane.Game.Weapons;

namespace Corvane.Game.Online;

/// <summary>The conditions a mail puts on the player who receives it, by the names the server writes.</summary>
public static class InboxManagerUserFilter
{
    /// <summary>
    /// Member names are compared with the server's text, so renaming one makes its filter fail and
    /// hides the mails that carry it.
    /// </summary>
    public enum Filter
    {
        Wn3D_user_version = 0,
        Wn3D_user_first_install_version = 1,
        Wn3D_user_region = 2,
        Wn3D_user_mission = 3,
        Wn3D_user_drone = 4,
        Wn3D_user_gun = 5,
        Wn3D_user_IAP = 6,
        Wn3D_user__qp_free = 7,
        Wn3D_user__qp_paid = 8,
        Wn3D_user_first_install_version_not = 9,
    }

    public enum FilterWhenReceiveMail
    {
        Wn3D_user_mission_when_receive_mail = 0,
    }

    public static bool IsUserFilterPassed(DbInboxUserFilters? filter, DbInboxData mail)
    {
        if (filter is null || string.IsNullOrEmpty(filter.name))
            return false;
        // Checking the names first keeps Enum.Parse from throwing on an unknown name or accepting
        // a number such as "3" as a member.
        if (
            Array.IndexOf(Enum.GetNames<Filter>(), filter.name) >= 0
            && Passes(Enum.Parse<Filter>(filter.name), filter.value)
        )
            return true;
        if (filter.name != nameof(FilterWhenReceiveMail.Wn3D_user_mission_when_receive_mail))
            return false;
        var saved = UserData.INBOX_USER_DATA.Value;
        if (saved is null)
            return false;
        // A stored verdict wins over the player's present progress, so these two checks must come
        // before the mission test. With value "12", a mail first tested at mission 12 still passes
        // at mission 15, while one first tested at mission 11 stays hidden at 12.
        if (saved.IsMailIDBannedWhenReceiveMail(mail.Id))
            return false;
        if (saved.IsMailIDAllowedWhenReceiveMail(mail.Id))
            return true;
        bool pass = TryInt(filter.value, out int mission) && MainGameMission.IsAtMission(mission);
        if (pass)
            saved.AllowMailIDWhenReceiveMail(mail.Id);
        else
            saved.BanMailIDWhenReceiveMail(mail.Id);
        return pass;
    }

    static bool Passes(Filter filter, string value)
    {
        // Without a saved install version this is empty, and both first-install filters fail, the
        // "not" one included.
        string firstInstall = UserData.SINGLE.Value?.FirstTimeInstallGameVersion ?? "";
        switch (filter)
        {
            case Filter.Wn3D_user_version:
                return string.Equals(BuildInfo.BuildVersion, value, StringComparison.Ordinal);
            case Filter.Wn3D_user_first_install_version:
                return firstInstall.Length > 0 && string.Equals(firstInstall, value, StringComparison.Ordinal);
            case Filter.Wn3D_user_first_install_version_not:
                return firstInstall.Length > 0 && !string.Equals(firstInstall, value, StringComparison.Ordinal);
            case Filter.Wn3D_user_region:
                return TryInt(value, out int region) && UserData.MISSION.Value?.CurRegion == region;
            case Filter.Wn3D_user_mission:
                return TryInt(value, out int mission)
                    && (MainGameMission.IsMissionFinished(mission) || MainGameMission.IsAtMission(mission));
            case Filter.Wn3D_user_drone:
                return TryInt(value, out int drone) && MainGameDrone.IsOwnedDrone(drone);
            case Filter.Wn3D_user_gun:
                return GunManager.IsGunCanUse(value);
            // The value is ignored here; the quest unlock alone decides.
            case Filter.Wn3D_user__qp_free:
                return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Quest);
            case Filter.Wn3D_user__qp_paid:
                return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Quest)
                    && UserData.QUEST.Value?.DAILY.QuestPassBought == true;
            case Filter.Wn3D_user_IAP:
                return HasBought(value);
            default:
                return false;
        }
    }

    /// <summary>Whether a purchase record names the product, letter case aside.</summary>
    static bool HasBought(string productId)
    {
        // Records without a product id are skipped, so an empty filter value matches no purchase.
        foreach (var record in IAPManager.UserDataIAPPackages)
            if (
                !string.IsNullOrEmpty(record.ProductId)
                && string.Equals(record.ProductId, productId, StringComparison.InvariantCultureIgnoreCase)
            )
                return true;
        return false;
    }

    /// <summary>
    /// Invariant culture keeps the device's language from changing how a number reads; text that is
    /// no integer gives false, which fails the filter.
    /// </summary>
    static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
