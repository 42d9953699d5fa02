namespace Trellune.Foundation;

/// <summary>The languages of the game. The preference store keeps these names.</summary>
public enum EnumLanguageType
{
    Chinese = 0,
    English = 1,
    Portuguese = 2,
    Spanish = 3,
    Vietnamese = 4,
    German = 5,
    Italian = 6,
    French = 7,
    Turkish = 8,
    Thai = 9,
    Russian = 10,
}
