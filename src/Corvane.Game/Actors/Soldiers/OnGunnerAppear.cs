using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The soldier comes into the battle; the clip alone plays.</summary>
public sealed class OnGunnerAppear : GunnerStateBehaviour { }
