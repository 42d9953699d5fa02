/*
 * TableEnumExample casts its row ids to these numbers; 0 has no name.
 */
namespace Trellune.Foundation;

public enum EnumExampleType
{
    Weapon = 1,
    Armor = 2,
    Accessory = 3,
    Belt = 4,
}
