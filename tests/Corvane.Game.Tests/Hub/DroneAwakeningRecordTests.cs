/*
 * Checks how the drone awakening assets answer look-ups, by drone id for the single record and by
 * gun kind for the list. A look-up that finds nothing gives the default record, so the tests
 * compare whole records by value and pin down where an empty record and a real one for id 0
 * differ.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Hub;

public sealed class DroneAwakeningRecordTests
{
    [Fact]
    public void TheAwakeningAssetAnswersOnlyItsOwnDroneAndAnEmptyRecordShowsNoPicture()
    {
        var world = new World(() => 0);
        var picture = new Sprite(new Texture2D(8, 8), new RectangleF(0, 0, 8, 8));
        var effect = new SceneObject(world, "Glow");
        var asset = new DroneAwakenCF { Record = new DroneAwakenCFStruct(7, picture, 2, effect) };

        Assert.Equal(asset.Record, asset.GetDroneAwakenCFStructByID(7));
        Assert.Same(picture, asset.GetSpriteByID(7));
        Assert.Equal(default, asset.GetDroneAwakenCFStructByID(8));
        Assert.Null(asset.GetSpriteByID(8));

        // The empty asset answers the empty record for id 0 too, and no picture.
        var empty = new DroneAwakenCF();
        Assert.Equal(default, empty.GetDroneAwakenCFStructByID(0));
        Assert.Null(empty.GetSpriteByID(0));
        // An empty record with a picture set is no longer the empty record.
        var onlyPicture = new DroneAwakenCF { Record = new DroneAwakenCFStruct(0, picture, 0, null) };
        // Id 0 matches here as it does for the empty asset, but the picture makes the record
        // differ from the default, so it is returned.
        Assert.Same(picture, onlyPicture.GetSpriteByID(0));
    }

    [Fact]
    public void TheGunKindLookUpTakesTheFirstRecordOfThatKind()
    {
        var world = new World(() => 0);
        var first = new DroneAwaken2DCFStruct(GUN_TYPE.DRONE_LASER, new SceneObject(world, "A"), 1);
        var second = new DroneAwaken2DCFStruct(GUN_TYPE.DRONE_LASER, new SceneObject(world, "B"), 2);
        var other = new DroneAwaken2DCFStruct(GUN_TYPE.DRONE_MISSILE, null, 3);
        // The laser records follow another kind, so taking the head of the list would fail, and
        // their order decides which of the two is the answer.
        var asset = new DroneAwaken2DCF { DroneAwaken2DCFStructList = [other, first, second] };

        Assert.Equal(first, asset.GetDroneAwaken2DCFStructByGunType(GUN_TYPE.DRONE_LASER));
        Assert.Equal(other, asset.GetDroneAwaken2DCFStructByGunType(GUN_TYPE.DRONE_MISSILE));
        Assert.Equal(default, asset.GetDroneAwaken2DCFStructByGunType(GUN_TYPE.DRONE_SNIPER));
        // The two laser records must compare as different, or the first check could not tell which
        // was returned.
        Assert.NotEqual(first, second);
    }
}
