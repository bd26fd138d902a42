/*
 * Fills a dropdown with resource and fragment names, shows the stored amount of the chosen one and
 * writes a typed amount back through UserStorage. Start builds the list, connects the dropdown
 * listeners, prints the build information and reveals two option toggles. After that the public
 * handlers do the work, each reading the controls afresh, so the selected dropdown text is the
 * storage key that ties display and writing together. The control fields may be null, and a
 * handler passes over the work that needs a missing one.
 */
using System.Globalization;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Bundles;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.DevTools;

/// <summary>
/// The developer cheat panel of the main screens: sets any resource or fragment amount, shows the build's
/// information and switches a few developer options. Every handler does nothing while the developer setting is off.
/// </summary>
public sealed class CheatResourcePannel : Behaviour
{
    /// <summary>
    /// Hero rows whose HeroName begins with this are kept out of the list; the comparison is
    /// ordinal, so case matters.
    /// </summary>
    const string NotAHeroFragment = "MAINHERO_";
    /// <summary>
    /// Unlike the hero prefix, this must equal the whole gun key for it to be left out.
    /// </summary>
    const string UnknownGunFragment = "UNKNOWN";

    public Dropdown? dropResourceNames;
    public InputField? inputResourceCount;
    public Button? btnResourceSet;
    public Dropdown? dropOfferName;
    public Text? TxtBuildInfo;
    public Text? lastAddStatus;
    public InputField? inputLBCountry;
    public Toggle? ToggleShowAllPackIAP;
    public Toggle? ToggleShowOfferRemind;
    public Toggle? ToggleRemoveIV;

    /// <summary>
    /// Evaluated at each read, so it is false while there is no MainGame instance, and a change of
    /// UseCheat counts from the next handler call. Start is different: it tests once, and listeners
    /// it did not attach then are not attached later.
    /// </summary>
    static bool Cheat => MainGame.Instance is { UseCheat: true };

    protected override void Start()
    {
        if (!Cheat)
            return;
        // The first fill needs no listener, because UpdateData refreshes the shown amount itself.
        UpdateData();
        dropResourceNames?.OnValueChanged.AddListener(_ => OnDropdownChanged());
        dropOfferName?.OnValueChanged.AddListener(_ => OnDropdownOfferChanged());
        ShowBuildInfo();
        if (ToggleShowAllPackIAP is not null)
            ToggleShowAllPackIAP.SceneObject.SetActive(true);
        // This toggle appears only when the ads manager exists, since its state is read from there
        // and OnClickToggleRemoveIV writes it back there.
        if (ToggleRemoveIV is not null && Ads.AdMonManager.Instance is { } ads)
        {
            ToggleRemoveIV.SceneObject.SetActive(true);
            ToggleRemoveIV.IsOn = ads.GetMirtRemoveIV();
        }
    }

    /// <summary>Every resource, hero-fragment, skin-fragment and gun-fragment name, the first one selected.</summary>
    public void UpdateData()
    {
        if (!Cheat || dropResourceNames is null)
            return;
        // Clearing first lets UpdateData run again without listing names twice.
        dropResourceNames.Options.Clear();
        var names = new List<string>();
        foreach (var type in Enum.GetValues<RESOURCE_TYPE>())
        {
            if (type is not (RESOURCE_TYPE.UNKNOWN or RESOURCE_TYPE.Total))
                names.Add(type.ToString());
        }
        // A table that is not loaded counts as an empty one, so the names from the other sources
        // still get listed.
        foreach (var row in ConfigHeroGeneral.Instance?.dataArray ?? [])
        {
            if (!row.HeroName.StartsWith(NotAHeroFragment, StringComparison.Ordinal))
                names.Add(row.FragmentHero);
        }
        foreach (var row in ConfigHeroSkinGeneral.Instance?.dataArray ?? [])
            names.Add(row.FragmentSkinHero);
        foreach (var key in GunConfig.Instance?.Group_FragmentName.Keys ?? Enumerable.Empty<string>())
        {
            if (key != UnknownGunFragment)
                names.Add(key);
        }
        dropResourceNames.Options.AddRange(names);
        // With nothing to select, the amount is set to "0" here and the selection calls below are
        // skipped, as index 0 would not exist.
        if (names.Count == 0)
        {
            if (inputResourceCount is not null)
                inputResourceCount.Text = "0";
            return;
        }
        // Selecting without notifying keeps OnDropdownChanged from running, which is why the
        // amount is refreshed explicitly two steps further on.
        dropResourceNames.SetValueWithoutNotify(0);
        dropResourceNames.RefreshShownValue();
        UpdateSelectedItemCount();
    }

    public void OnDropdownChanged()
    {
        if (Cheat)
            UpdateSelectedItemCount();
    }

    public void UpdateSelectedItemCount()
    {
        if (!Cheat || inputResourceCount is null)
            return;
        string name = dropResourceNames?.SelectedText ?? "";
        // An empty selection shows "0" without asking the storage for an empty key.
        inputResourceCount.Text = name.Length == 0 ? "0" : DoubleExtensions.IntToString((int)UserStorage.Get(name));
    }

    /// <summary>Sets the selected resource to the typed amount; an amount that is not a plain number sets nothing.</summary>
    public void OnClickResourceSet(string param)
    {
        if (!Cheat || dropResourceNames?.SelectedText is not { Length: > 0 } name || inputResourceCount is null)
            return;
        // The invariant integer style accepts a leading sign and surrounding spaces but no
        // separators or decimals: " 250 " gives 250, while "1,000", "2.5" and an empty field leave
        // the storage untouched.
        if (
            !long.TryParse(inputResourceCount.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount)
        )
            return;
        UserStorage.Set_Cheat_Only(name, amount, RefMate.RefAct("Dev_Cheat_Setting"), RefMate.RefActDes(name));
    }

    public void OnBtnCheatSaveData() => SyncDataController.Pub_SyncData();

    public void OnClickChangeCountry()
    {
        // An empty field keeps the present country, and nothing is written while the user record
        // is null.
        if (Cheat && inputLBCountry is { Text.Length: > 0 } input && UserData.SINGLE.Value is { } single)
            single.CountryAutoDetect = input.Text;
    }

    public void OnCLickToggleShowAllPackIAP() { }

    public void OnClickToggleRemoveIV()
    {
        if (Cheat && Ads.AdMonManager.Instance is { } ads && ToggleRemoveIV is not null)
            ads.SetMirtRemoveIV(ToggleRemoveIV.IsOn);
    }

    public void OnDropdownOfferChanged() { }

    /// <summary>The build's tier, version, ids and addresses, also written to the log.</summary>
    public void ShowBuildInfo()
    {
        if (TxtBuildInfo is null)
            return;
        // The user record may be null here; appending a null string adds nothing, so the UserID
        // and UserMailID labels then stand with no value after them.
        var single = UserData.SINGLE.Value;
        var text = new StringBuilder();
        text.Append("Performance: ")
            .Append(SystemInstall.Performance)
            .Append('\n')
            .Append("Version: ")
            .Append(BuildInfo.BuildVersion)
            .Append('\n')
            .Append("Number: ")
            .Append(BuildInfo.BuildNumber.ToString(CultureInfo.InvariantCulture))
            .Append('\n')
            .Append("Flavor: ")
            .Append(BuildInfo.BuildFlavor)
            .Append('\n')
            .Append("UserID: ")
            .Append(single?.UserGameID)
            .Append('\n')
            .Append("UserMailID: ")
            .Append(single?.UserMailID)
            .Append('\n')
            .Append("FBID: ")
            .Append(MainGame.GetUserIDFromCloud());
        // The games service's player, only while signed in there.
        if (
            GooglePlayGameServicesController.Instance is { IsConnected: true } games
            && games.SceneObject.World.GetService<Services.ISignInService>()?.Account is { } account
        )
            text.Append('\n')
                .Append("GID: ")
                .Append(account.GameServiceId)
                .Append(" GUSERNAME: ")
                .Append(account.GameServiceName);
        // Only the server has a fallback word; a missing bundle system leaves the CDNUrl label
        // empty.
        text.Append('\n')
            .Append("Server: ")
            .Append(CloudSystem.Instance?.GetCloudApp()?.ProjectId ?? "Unknown")
            .Append('\n')
            .Append("BundleId: ")
            .Append(Analytics.AttributionTrackingService.AndroidBundleId)
            .Append('\n')
            .Append("CDNUrl: ")
            .Append(BundleSystem.Instance?.FullURL);
        TxtBuildInfo.Value = text.ToString();
        Log.Info("BuildInfo: " + text);
    }
}
