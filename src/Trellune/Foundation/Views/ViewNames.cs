/*
 * Gives calling code one spelling for each screen, as strings fixed at compile time. A constant
 * can be renamed freely, but its value has to go on matching the template's address. The two often
 * differ, as with Race and "PVPView" or Tutorial and "NewPlayerLeading", so look for the value
 * when tracing a template. The compiler copies the values into the code that uses them, so an
 * assembly that refers to them must be rebuilt after a change.
 */
namespace Trellune.Foundation;

/// <summary>The screens' names, which are also the addresses of their templates.</summary>
public static class ViewNames
{
    public const string Network = "NetworkPanel";
    public const string Language = "LanguageView";
    public const string GenrePicker = "UserPreferredView";

    public const string LoadingGame = "LoadingGameView";
    public const string Game = "GameView";
    public const string Prepare = "PrepareView";
    public const string Tutorial = "NewPlayerLeading";
    public const string Settlement = "SettlementView";
    public const string UnlockFeature = "UnlockFeatureView";

    public const string Navigation = "NavigationView";
    /// <summary>
    /// Some values end in Panel and not in View, so an address cannot be built from a constant's
    /// name.
    /// </summary>
    public const string TopBar = "UserInfoPanel";
    public const string MusicList = "MusicListView";
    public const string Search = "SearchView";
    public const string Skin = "SkinView";
    public const string SkinDetail = "SkinDetailView";
    public const string Shop = "ShopView";
    public const string MusicPower = "MusicPowerPanel";
    public const string MusicPowerDetail = "MusicPowerDetailView";
    public const string GetAward = "GetAwardView";
    public const string GetCurrency = "GetCurrencyView";

    public const string Personal = "PersonalView";
    public const string EditAvatar = "EditAvatarView";
    public const string EditCountry = "EditCountryView";
    public const string ArchiveSelect = "ArchiveSelectView";

    public const string Race = "PVPView";
    public const string RaceLoading = "PVPLoadingView";
    public const string RacePrepare = "PVPPrepareView";
    public const string RaceSettlement = "PVPSettlementView";
    public const string RankUp = "RankUpView";
}
