using Trellune.Foundation;

namespace Trellune.Game;

// What the profile offers: countries and avatars.
public sealed partial class GameManager
{
    private CountryID _userCountryId;
    private List<string>? _countryName;

    /// <summary>The device's country code in upper case.</summary>
    public string userCountry = "";

    /// <summary>The avatars that the picker offers besides song covers.</summary>
    public List<string> avatarId = [];

    /// <summary>While it is <see cref="CountryID.ALL"/>, every read refreshes <see cref="userCountry"/>.</summary>
    public CountryID UserCountryId
    {
        get
        {
            if (_userCountryId == CountryID.ALL)
            {
                userCountry = Device.Country.ToUpperInvariant();
                Log.Info("country:" + userCountry);
            }
            return _userCountryId;
        }
        set => _userCountryId = value;
    }

    /// <summary>The picker's entries: country codes, each run of them led by its first letter as a header.</summary>
    public List<string> countryName
    {
        get => _countryName is { Count: > 0 } ? _countryName : _countryName = GetCountries();
        set => _countryName = value;
    }

    public static CountryID StringToCountEnum(string text) => Enum.Parse<CountryID>(text.ToUpperInvariant());

    private static string FirstAvatar() =>
        SdkHelper.GetBool(PersonalInfo.BindKey)
        && SdkHelper.GetString(PersonalInfo.AccountAvatarKey) is var picture
        && PersonalInfo.IsWebAddress(picture)
            ? picture
            : PersonalInfo.DefaultAvatar;

    private List<string> GetCountries()
    {
        List<string> entries = [];
        foreach (var code in Assets.Resources<Sprite>(Flags.loadPath).Select(flag => flag.Name))
        {
            if (languageManager.GetValueToKey(code) == code)
                continue;
            if (!entries.Contains(code[..1]))
                entries.Add(code[..1]);
            entries.Add(code);
        }
        return entries;
    }
}
