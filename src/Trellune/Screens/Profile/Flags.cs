namespace Trellune.Screens;

public static class Flags
{
    public const string loadPath = "国旗/";

    private const string NoCountry = "Aearth";

    /// <summary>A country's flag; the Earth's for a country that has none.</summary>
    public static Sprite? Of(string code) =>
        Assets.Resource<Sprite>(loadPath + code) ?? Assets.Resource<Sprite>(loadPath + NoCountry);
}
