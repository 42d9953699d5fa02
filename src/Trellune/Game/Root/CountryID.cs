/*
 * Country codes that StringToCountEnum parses by name; ALL is the default.
 */
namespace Trellune.Game;

public enum CountryID
{
    ALL = 0,
    BR = 1,
    EN = 2,
    FR = 3,
    ID = 4,
    IN = 5,
    MX = 6,
    PH = 7,
    TH = 8,
    VN = 9,
}
