namespace Corvane.Game.Hub;

/// <summary>The game language; 1 to 15 name the string table's language columns.</summary>
public enum LANGUAGE
{
    NONE = 0,
    EN = 1,
    DE = 2,
    RU = 3,
    FR = 4,
    IT = 5,
    JP = 6,
    TC = 7,
    SC = 8,
    ES = 9,
    TH = 10,
    KR = 11,
    VI = 12,
    PT = 13,
    TR = 14,
    ID = 15,
    ACCEPT = 16,
}
