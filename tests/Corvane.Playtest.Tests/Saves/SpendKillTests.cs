/*
 * Plays the real game twice on one data folder for each row of a table: the first run makes a
 * spend or a grant and is ended by a `crash` step, the second starts from what the first left on
 * disk and checks it. The string constants are script fragments that the table's rows splice into
 * their own steps. The test method puts the way to the main base in front of both scripts and adds
 * the final step of each. The folder is the state that the two runs share, so their order matters:
 * the first run must have crashed before the second is worth starting, and the second must end
 * with exit code 0.
 */
namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// Every spend and grant reaches the disk with what it buys, in one write: the real game, killed by its script's
/// `crash` step at the first moment after the spend that the screen shows as done, then started again on the same
/// data folder. Each case says what the disk must hold: the price paid and the thing bought, or the reward and the
/// record that it was claimed.
/// </summary>
public sealed class SpendKillTests : DataFolderTest
{
    /// <summary>
    /// Expects to start where BtnWeapons can be clicked, and ends with the weapon screen open. The
    /// 1.5 second pause belongs to the fragment, so a caller may act on its very next line, as the
    /// gun upgrade does with BtnUpgradeAll. The upgrade and overdrive rows use it in both runs: the
    /// spend needs the screen, and the check opens it again before reading scene.weapon.level,
    /// while cash is checked before the screen is opened. In the upgrade row 5000 cash is granted
    /// and 4700 must remain, so the price is 300, and the level found after the restart must be 2.
    /// </summary>
    const string Weapons = """
        click BtnWeapons
        wait view BtnUpgradeAll
        wait seconds 1.5
        """;

    /// <summary>
    /// Goes from the main base to the hero camp and stops before a hero is picked, so the caller's
    /// next steps choose one. The wait covers Marlow's button alone; the row that hires Hale
    /// therefore waits for BtnHeroHale itself before clicking it. It has to stay a constant,
    /// because SkinBought is a constant interpolated string and C# lets such a string hold nothing
    /// but constant strings. The checks after the restart don't need this fragment: they read
    /// scene.gold and the scene.hero values without opening the camp. Hiring takes 4100 gold down
    /// to 3100, a price of 1000.
    /// </summary>
    const string Camp = """
        click BtnHeroes
        wait view BtnHeroMarlow
        """;

    /// <summary>
    /// Serves as the whole spend script of one row and as the opening of another, so it must end
    /// with the success dialog still open: the first row is killed right there, and the upgrade row
    /// goes on by clicking BtnSuccessEquip. The 4100 gold granted here fixes the totals that both
    /// rows expect. Buying the skin leaves 3800, a price of 300, with evolution 1; upgrading it
    /// leaves 3600, another 200, with evolution 2. A change to the grant must be carried into both
    /// checks. The fragment has no `expect` of its own, so the gold is first compared after the
    /// restart.
    /// </summary>
    const string SkinBought = $"""
        grant GOLD 4100
        {Camp}
        click BtnHeroMarlow
        wait view L_BtnBuy
        click L_BtnBuy
        wait view L_BtnConfirm
        click L_BtnConfirm
        wait view BtnSuccessEquip
        """;

    /// <summary>
    /// The test has already brought the game to the main base when these steps begin. The `restart`
    /// leads back to the Start view, which is why Start has to be clicked again before BtnQuest can
    /// be awaited. This restart is part of the first run and isn't the kill being tested.
    /// `developer on` comes before it, so the quest screen is opened with the switch already made;
    /// the two rows that use the fragment then click a BtnCheatComplete to finish a quest or
    /// milestone without playing for it. It ends on the quest screen with no tab chosen: one caller
    /// clicks TabDaily, the other TabProgression.
    /// </summary>
    const string QuestsWithDeveloperTools = """
        developer on
        restart
        wait view Start
        click Start
        wait view BtnQuest
        click BtnQuest
        wait seconds 2
        """;

    /// <summary>Site, what the killed run does up to the moment after the spend, and what the next start must find.</summary>
    public static TheoryData<string, string, string> Sites =>
        new()
        {
            {
                "gun upgrade for cash (weapon screen)",
                $"""
                    grant CASH 5000
                    {Weapons}
                    click BtnUpgradeAll
                    wait seconds 1
                    expect scene.cash == 4700
                    """,
                $"""
                    expect scene.cash == 4700
                    {Weapons}
                    expect scene.weapon.level == 2
                    """
            },
            {
                "overdrive level for cash (weapon screen, the region's guns at the top through the developer row)",
                $"""
                    developer on
                    restart
                    wait view Start
                    click Start
                    wait view BtnQuest
                    grant CASH 5000
                    {Weapons}
                    expect scene.weapon.gun == RIFLEV01
                    click InputMirtGunLevel
                    press Backspace
                    type 5
                    click BtnMirtSetLevel
                    wait view BtnOverdrive
                    wait seconds 1
                    expect scene.weapon.overdrive == 0
                    click BtnOverdrive
                    wait seconds 1
                    expect scene.cash == 3000
                    expect scene.weapon.overdrive == 1
                    """,
                $"""
                    expect scene.cash == 3000
                    {Weapons}
                    expect scene.weapon.level == 5
                    expect scene.weapon.overdrive == 1
                    """
            },
            {
                "bought gun put in its loadout by the new-gun dialog's EQUIP (weapon screen from the campaign map)",
                """
                    grant CASH 5000
                    click BtnCampaign
                    wait view BtnGun
                    wait seconds 1
                    click BtnGun
                    wait view BtnUpgradeAll
                    wait seconds 1.5
                    click SHOTGUNV01
                    wait seconds 1
                    click BtnBuyGun
                    wait view BtnBuy
                    wait seconds 1
                    click BtnBuy
                    wait view BtnEquip
                    wait seconds 1
                    click BtnEquip
                    wait seconds 1
                    expect scene.view.top != DialogGunBuyComplete
                    expect scene.loadout.sg == SHOTGUNV01;
                    """,
                """
                    expect scene.guns.usable == RIFLEV01;SHOTGUNV01
                    expect scene.loadout.sg == SHOTGUNV01;
                    """
            },
            {
                "gun bought from a mission's required-gun dialog (campaign map)",
                """
                    grant CASH 50000
                    click BtnCampaign
                    wait view Btn_SpecOps
                    wait seconds 1
                    click BtnBack
                    wait view BtnCampaign
                    win 1002001
                    win 1002002
                    win 1003001
                    click BtnCampaign
                    wait view SpecOK
                    wait seconds 3
                    click SpecOK
                    wait view Btn_Premium_SR
                    wait seconds 2
                    click Btn_Premium_SR
                    wait view AbilityName
                    click DialogGunRequired/BtnBuy
                    wait seconds 1
                    click DialogConfirmBuyWeapon/BtnBuy
                    wait seconds 1
                    expect scene.view.top == DialogGunBuyComplete
                    expect scene.cash == 47000
                    """,
                """
                    expect scene.cash == 47000
                    expect scene.guns.usable == RIFLEV01;SNIPERV01
                    """
            },
            {
                "skin bought for gold (hero camp)",
                SkinBought,
                """
                    expect scene.gold == 3800
                    expect scene.hero.evolution.Marlow_Ranger == 1
                    """
            },
            {
                "skin upgraded for gold (hero camp)",
                $"""
                    {SkinBought}
                    click BtnSuccessEquip
                    wait view L_BtnUp
                    click L_BtnUp
                    wait view BtnUpSkin
                    click BtnUpSkin
                    wait view UpBtnConfirm
                    click UpBtnConfirm
                    wait view BtnUpSuccessClaim
                    """,
                """
                    expect scene.gold == 3600
                    expect scene.hero.evolution.Marlow_Ranger == 2
                    """
            },
            {
                "hero hired for gold (hero camp)",
                $"""
                    grant GOLD 4100
                    {Camp}
                    wait view BtnHeroHale
                    click BtnHeroHale
                    wait view BtnBuyHero
                    click BtnBuyHero
                    wait view BuyBtnConfirm
                    click BuyBtnConfirm
                    wait view BtnSuccessEquip
                    """,
                """
                    expect scene.gold == 3100
                    expect scene.hero.hired == 1:Marlow;2:Hale
                    """
            },
            {
                "mail reward claimed (mailbox)",
                """
                    expect scene.gold == 0
                    click BtnInbox
                    wait view TxtMailTitle
                    click BtnClaim
                    wait view BtnOK
                    expect scene.gold > 0
                    """,
                """
                    expect scene.gold > 0
                    expect scene.mail.waiting == 0
                    """
            },
            {
                "mail reward claimed, then the mailbox emptied by Delete all, killed before it closes (mailbox)",
                """
                    expect scene.gold == 0
                    click BtnInbox
                    wait view TxtMailTitle
                    click BtnClaim
                    wait view BtnOK
                    click BtnOK
                    wait view BtnDeleteAll
                    click BtnDeleteAll
                    wait seconds 1
                    expect scene.mail.count == 0
                    expect scene.gold > 0
                    """,
                // Its design reports deleted mails to the server only when the mailbox closes: killed while it is
                // open, the claimed mail is back in the list, but as claimed, and pays nothing again.
                """
                    expect scene.gold > 0
                    remember scene.gold kept
                    click BtnInbox
                    wait seconds 2
                    expect scene.mail.count == 1
                    expect scene.mail.waiting == 0
                    expect screen.BtnClaim == 0
                    expect scene.gold == @kept
                    """
            },
            {
                "daily login day claimed (quests)",
                """
                    expect scene.gold == 0
                    expect scene.cash == 0
                    expect scene.login.claimed == 0
                    click BtnQuest
                    wait view BtnClaim
                    wait seconds 1
                    click BtnClaim
                    expect scene.login.claimed == 1
                    """,
                """
                    expect scene.login.claimed == 1
                    expect scene.login.new_day == false
                    """
            },
            {
                "daily quest claimed (quests)",
                $"""
                    {QuestsWithDeveloperTools}
                    click TabDaily
                    wait seconds 1
                    click DailyRow/BtnCheatComplete
                    wait seconds 1
                    click DailyRow/BtnClaim
                    expect scene.quests.daily.rewarded == 1
                    """,
                """
                    expect scene.quests.daily.rewarded == 1
                    """
            },
            {
                "milestone collected (quests)",
                $"""
                    {QuestsWithDeveloperTools}
                    click TabProgression
                    wait seconds 1
                    click 1140001/BtnCheatComplete
                    wait seconds 1
                    expect scene.gold == 0
                    click 1140001/BtnCollect
                    expect scene.gold == 10
                    """,
                """
                    expect scene.gold == 10
                    click BtnQuest
                    wait seconds 2
                    click TabProgression
                    wait seconds 1
                    expect screen.1140001/BtnCollect == 0
                    """
            },
            {
                "account-link milestone done by linking the account in the settings (settings)",
                """
                    click BtnSettings
                    wait view RowCloudSave
                    click GOBtnLinkAccountGoogle
                    wait seconds 2
                    expect screen.GoTextLinked == 1
                    """,
                """
                    click BtnQuest
                    wait view QuestTabs
                    click TabProgression
                    wait view ProgressionList
                    expect screen.1130001/BtnCollect == 1
                    remember scene.gold before_collect
                    click 1130001/BtnCollect
                    wait seconds 2
                    expect scene.gold == @before_collect+20
                    expect screen.1130001/BtnCollect == 0
                    """
            },
            {
                "login day claimed again for a skip-ads ticket (quests)",
                """
                    grant SKIP_ADS 3
                    click BtnQuest
                    wait view DayAfterDayPanel
                    click DayAfterDayPanel/BtnClaim
                    wait view DialogDayAfterDayRewardReceived
                    click DialogDayAfterDayRewardReceived/BtnOK
                    wait seconds 1
                    click DayAfterDayPanel/BtnWatchVideo
                    wait view DialogDayAfterDayRewardReceived
                    expect scene.skip_ads == 2
                    expect scene.videos.today == 1
                    """,
                """
                    expect scene.skip_ads == 2
                    expect scene.videos.today == 1
                    expect scene.login.claimed == 1
                    """
            },
            {
                "quest pass tiers bought for gold (quests)",
                """
                    grant GOLD 300
                    click BtnQuest
                    wait seconds 1
                    click TabDaily
                    wait view BtnQuestPass
                    click BtnQuestPass
                    wait view QuestPassTier_1
                    click QuestPassTier_1/BtnBuyTier
                    wait view BtnConfirm
                    click BtnAdd1
                    click BtnConfirm
                    wait frames 10
                    expect scene.pass.tier == 2
                    expect scene.gold < 300
                    """,
                """
                    expect scene.pass.tier == 2
                    expect scene.gold < 300
                    """
            },
            {
                "quest pass rewards claimed (quests)",
                """
                    grant GOLD 300
                    click BtnQuest
                    wait seconds 1
                    click TabDaily
                    wait view BtnQuestPass
                    click BtnQuestPass
                    wait view QuestPassTier_1
                    click QuestPassTier_1/BtnBuyTier
                    wait view BtnConfirm
                    click BtnAdd1
                    click BtnConfirm
                    wait frames 10
                    click DialogQuestPassBuyTier/Close
                    click BtnClaimAll
                    wait seconds 2
                    expect scene.pass.free_claimed == 2
                    """,
                """
                    expect scene.pass.tier == 2
                    expect scene.pass.free_claimed == 2
                    """
            },
            {
                "a won battle's video bonus (result screen)",
                """
                    battle 1002002
                    fight 150
                    expect scene.battle.won == true
                    wait view BtnOK
                    wait seconds 4
                    expect scene.cash == 150
                    click BtnWatchAds
                    wait view BtnCloseAd
                    wait seconds 7
                    click BtnCloseAd
                    wait seconds 2
                    expect scene.cash == 300
                    """,
                """
                    expect scene.cash == 300
                    """
            },
            {
                "a won battle's video bonus, its video closed by Escape",
                """
                    battle 1002002
                    fight 150
                    expect scene.battle.won == true
                    wait view BtnOK
                    wait seconds 4
                    expect scene.cash == 150
                    click BtnWatchAds
                    wait view BtnCloseAd
                    wait seconds 7
                    press Escape
                    wait seconds 2
                    expect scene.cash == 300
                    """,
                """
                    expect scene.cash == 300
                    """
            },
            {
                "a won special operation's pay (result screen)",
                """
                    battle 1003001
                    fight 150
                    expect scene.battle.won == true
                    wait view BtnOK
                    wait seconds 4
                    expect scene.cash == 180
                    """,
                """
                    expect scene.cash == 180
                    expect scene.missions.won == 1
                    """
            },
            {
                "the starter pack bought from the store's offers (store)",
                """
                    win 1003001
                    win 1004001
                    wait seconds 1
                    click ChipGold/Plate
                    wait seconds 2
                    click TabIAP_OFFER
                    wait view Offer[STARTER_PACK]
                    wait seconds 1
                    click Offer[STARTER_PACK]/BtnPrice
                    wait view BtnCancel
                    press Enter
                    wait view IAPResult
                    expect scene.cash == 10000
                    """,
                """
                    expect scene.cash == 10000
                    click ChipGold/Plate
                    wait seconds 2
                    click TabIAP_OFFER
                    wait view Offer[REGION_PACK_1]/BtnPrice
                    wait seconds 2
                    expect screen.Offer[STARTER_PACK] == 0
                    expect scene.cash == 10000
                    """
            },
            {
                "the fifth season's loop reward claimed (quest pass)",
                """
                    days 31
                    restart
                    wait view Start
                    click Start
                    wait view BtnQuest
                    days 31
                    restart
                    wait view Start
                    click Start
                    wait view BtnQuest
                    days 31
                    restart
                    wait view Start
                    click Start
                    wait view BtnQuest
                    days 31
                    restart
                    wait view Start
                    click Start
                    wait view BtnQuest
                    expect scene.pass.set == 1
                    expect scene.cash == 0
                    grant GOLD 300
                    click BtnQuest
                    wait view QuestTabs
                    click TabDaily
                    wait view BtnQuestPass
                    click BtnQuestPass
                    wait view QuestPassTier_1
                    wait seconds 1
                    click QuestPassTier_1/BtnBuyTier
                    wait view BtnConfirm
                    click BtnConfirm
                    wait frames 10
                    click DialogQuestPassBuyTier/Close
                    wait seconds 1
                    click QuestPassTier_1/FreeReward/BtnClaim
                    wait seconds 2
                    expect scene.pass.free_claimed == 1
                    """,
                """
                    expect scene.pass.set == 1
                    expect scene.pass.tier == 1
                    expect scene.pass.free_claimed == 1
                    remember scene.cash kept
                    click BtnQuest
                    wait view QuestTabs
                    click TabDaily
                    wait view BtnQuestPass
                    click BtnQuestPass
                    wait view QuestPassTier_1
                    wait seconds 2
                    expect scene.pass.free_claimed == 1
                    expect scene.cash == @kept
                    """
            },
            {
                "drone offer step paid by a skip-ads ticket (campaign map)",
                """
                    grant SKIP_ADS 3
                    click BtnCampaign
                    wait view BtnDroneOffer
                    wait seconds 1
                    click BtnDroneOffer
                    wait view BtnWatchAds
                    expect scene.drone_offer.normal_step == 0
                    click BtnWatchAds
                    wait seconds 1
                    expect scene.drone_offer.normal_step == 1
                    expect scene.skip_ads == 2
                    """,
                """
                    expect scene.drone_offer.normal_step == 1
                    expect scene.skip_ads == 2
                    """
            },
            {
                "drone unlocked by the unlock popup at the drone offer's last step (campaign map)",
                """
                    grant SKIP_ADS 5
                    click BtnCampaign
                    wait view BtnDroneOffer
                    wait seconds 1
                    click BtnDroneOffer
                    wait view BtnWatchAds
                    click BtnWatchAds
                    wait seconds 1
                    click BtnWatchAds
                    wait seconds 1
                    click BtnWatchAds
                    wait seconds 1
                    expect scene.drone_offer.normal_step == 3
                    expect scene.drones.owned != 1
                    click BtnWatchAds
                    wait seconds 1
                    expect scene.view.top == DialogBuyDroneComplete
                    expect scene.drones.owned == 1
                    """,
                """
                    expect scene.drones.owned == 1
                    expect scene.drone_offer.normal_step == 4
                    expect scene.skip_ads == 1
                    """
            },
            {
                "free gold of the day taken (store)",
                """
                    expect scene.gold == 0
                    click ChipGold/Plate
                    wait view BtnFreeGold
                    wait seconds 1
                    click BtnFreeGold
                    wait seconds 1
                    expect scene.free_gold.free == 1
                    expect scene.gold > 0
                    """,
                """
                    expect scene.free_gold.free == 1
                    expect scene.gold > 0
                    """
            },
        };

    /// <summary>
    /// A row's three strings go to the parameters by position: the label used in failure messages,
    /// the spend script, the check script. Since all are plain strings, swapping two still
    /// compiles. A new row's spend script starts at the main base, stops at the moment the screen
    /// shows the result and leaves out the `crash`, which is added below. Take the drone unlock: 5
    /// tickets are granted, three clicks bring the offer to step 3 with the drone not yet owned,
    /// and the fourth unlocks it. The check must then find the drone, step 4 and 5 - 4 = 1 ticket
    /// together; any one missing fails the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sites))]
    public void A_spend_killed_the_moment_after_it_shows_is_on_disk_with_what_it_bought(
        string site,
        string spend,
        string kept
    )
    {
        // `crash` follows the last line of the spend script with no wait between them, so a save
        // that the game makes later than that moment is lost, and the second run notices. The line
        // breaks written here are needed: a raw string ends without one, and `crash` would
        // otherwise be glued to the last `expect`. Rows that expect 0 gold before they act, or
        // exactly 4700 cash after a grant of 5000, count on a folder with no earlier earnings in
        // it. An `expect` inside the spend script shows that the game itself had reached the
        // result before the kill.
        var killed = GameRun.Play(Folder, $"{GameRun.ToMainBase}\n{spend}\ncrash\n");
        // Checked before the second start, so that a spend script which ended in some other way is
        // reported with its own run's description. Without this, a button that never appeared
        // would show up later as goods missing from the disk and point the maintainer at saving
        // instead of at the script. The exit code isn't looked at for this run, because being
        // killed is its intended end; `Crashed` is the sign of success here. The label leads the
        // message, since the rows share this one assertion.
        Assert.True(killed.Crashed, site + "\n" + killed.Describe());

        // The same folder is passed again, and that is all the second run gets from the first. No
        // check script grants anything, so the amounts they expect have to come from the disk.
        // Some play on to prove that a reward can't be taken twice or is still due: the
        // account-link row remembers the gold, collects the milestone and expects exactly 20 more.
        // The error check stands last so that it covers loading the save as well as the row's own
        // steps. There is no `crash` at the end, so this run finishes by itself and has a
        // meaningful exit code.
        var after = GameRun.Play(Folder, $"{GameRun.ToMainBase}\n{kept}\nexpect log.errors == 0\n");
        // The expectations are steps of the script that the game runs, not assertions in this
        // method, so their outcome reaches the test through the exit code. That covers the row's
        // own checks and the added one on log errors alike. Assert.True with a message is used so
        // that a failure shows the row's label and the run's description, where comparing the
        // number alone would tell nothing about which value was wrong.
        Assert.True(after.ExitCode == 0, site + "\n" + after.Describe());
    }
}
