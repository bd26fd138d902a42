/*
 * Checks the records that describe a player online: refreshing the stored profile, comparing two
 * profiles, collecting upload fields and looking up mails. The refresh test boots a world, because
 * the id and display name come from MainGame; the other two work on plain objects without one.
 */
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Online;

public sealed class UserProfileTests
{
    [Fact]
    public void AnEmptyStoredProfileIsReplacedAndANamedOneRefreshedKeepingItsIdAndCountry()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        // Keeps a record left by start-up and creates one only if there is none. The local
        // variable is the stored object itself, so profiles set through it are the ones
        // GetMyProfile finds.
        UserData.PXV_SERVER_USER_DATA.Value ??= new PXVServerUserData();
        var record = UserData.PXV_SERVER_USER_DATA.Value;

        record.UserProfile = new UserProfile();
        var filled = UserProfile.GetMyProfile()!;
        Assert.Same(filled, record.UserProfile);
        Assert.NotEmpty(filled.id);
        Assert.Equal(MainGame.GetUserID(), filled.id);

        // Having a name is enough for the profile to be kept. The same object comes back with its
        // name updated, while its empty id and country stay empty.
        var named = new UserProfile { name = "old name" };
        record.UserProfile = named;
        Assert.Same(named, UserProfile.GetMyProfile());
        Assert.Equal(("", "", MainGame.GetDisplayName()), (named.id, named.country, named.name));
    }

    [Fact]
    public void ProfilesCompareByWhatTheServerShowsAndListsInTheirOrder()
    {
        static ProfileDrone Drone(int slot, int id) => new() { Slot = slot, DroneID = id };
        var a = new UserProfile
        {
            id = "u",
            name = "n",
            profileHero = new ProfileHero { NameHero = "Marlow", Level = 3 },
            profileGuns =
            [
                new ProfileGun
                {
                    Slot = 1,
                    GunName = "RIFLEV01",
                    Level = 2,
                    PrintedAtRegion = 1,
                },
            ],
            profileDrones = [Drone(1, 10), Drone(2, 20)],
        };
        // The last online time, the item expiry times and the versus guns all differ from the
        // source now, yet the profiles must still compare equal.
        var b = a.Clone();
        b.lastTimeOnline = 99;
        b.dicItemExpireTime = new() { ["frame"] = 5 };
        b.profileGunsVs = [new ProfileGun { Slot = 1, GunName = "SHOTGUN01" }];
        Assert.True(a.IsEqualValue(b));
        b.profileGuns =
        [
            new ProfileGun
            {
                Slot = 1,
                GunName = "RIFLEV01",
                Level = 2,
                PrintedAtRegion = 4,
            },
        ];
        Assert.True(a.IsEqualValue(b)); // where a gun was printed is not compared
        // The same two drones in swapped order make the profiles unequal, because lists are
        // compared position by position.
        b.profileDrones = [Drone(2, 20), Drone(1, 10)];
        Assert.False(a.IsEqualValue(b));
        Assert.False(a.IsEqualValue(null));
    }

    [Fact]
    public void UploadFieldsReplaceByNameAndAMissedMailIsNeverCached()
    {
        var upload = new GeneralUploadData();
        // Four calls leave one field: the second "power" replaces the first, and an empty name or
        // a null value is dropped.
        upload.AddFieldValue("power", 1);
        upload.AddFieldValue("power", 2);
        upload.AddFieldValue("", 3);
        upload.AddFieldValue("none", null);
        Assert.Equal(2, Assert.Single(upload.PropertiesDic).Value);

        var box = new MailBoxData { mailItemDatas = [new MailItemData { mailID = "a" }] };
        Assert.Null(box.GetMailItemData("b"));
        // The second lookup shows that the first miss left nothing behind that changes the answer;
        // a hit, below, does enter the cache.
        Assert.Null(box.GetMailItemData("b"));
        Assert.Empty(box.mailItemCached);
        Assert.Same(box.mailItemDatas[0], box.GetMailItemData("a"));
        Assert.Single(box.mailItemCached);
    }
}
