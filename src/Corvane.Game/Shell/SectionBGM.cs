namespace Corvane.Game.Shell;

/// <summary>The music section that is playing, recorded by the sound manager's music operations.</summary>
public enum SectionBGM
{
    BattleMusic,
    BountyUIMusic,
    CampainUIMusic,
    EventUIMusic,
    MainbaseUIMusic,
    WinMusic,
    LoseMusic,
    EndlessMusic,
    TanThuUIMusic,
    RaidBossMusic,
    DecorationMusic,
    ClanMusic,
    CollectionTentMusic,
    EventLuckyWheelMusic,
    VSBattleMusic,
}
