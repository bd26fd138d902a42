/*
 * Holds rows that pair a gun kind with two sprites, either of which may be null; the table starts
 * empty.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>The crosshair images of each gun kind.</summary>
public class GunNameCrossHair : Behaviour
{
    public NameGunMapCrossHair[] mapNameGunMapCrossHair = [];

    public sealed class NameGunMapCrossHair
    {
        public GUN_TYPE GUN_TYPE;
        public Sprite? crh1;
        public Sprite? crh2;
    }
}
