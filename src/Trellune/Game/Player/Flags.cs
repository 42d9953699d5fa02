namespace Trellune.Game;

public static class Flags
{
    public const string loadPath = "国旗/";
    public const string NoCountry = "Aearth";

    /// <summary>A country's flag; the Earth's for a country that has none.</summary>
    public static Sprite Of(string code) =>
        Find(code)
        ?? Find(NoCountry)
        ?? throw StartupException.DamagedContent(Assets.FileOf(loadPath + NoCountry) ?? "addresses/flags.json");

    public static Sprite? Find(string code) => Assets.Resource<Sprite>(loadPath + code);
}
