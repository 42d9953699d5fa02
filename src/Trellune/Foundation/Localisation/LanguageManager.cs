using System.Globalization;

namespace Trellune.Foundation;

/// <summary>The current language and the look-up of texts in it.</summary>
public sealed class LanguageManager
{
    private const string PreferenceKey = "userLanguage";
    private const string NotChosen = "NoSet";

    private readonly List<Action> CallBack = [];
    private EnumLanguageType m_Language = EnumLanguageType.English;

    public LanguageManager()
    {
        Init();
        RunValue<LanguageManager>.Value = this;
    }

    /// <summary>The running world's texts, once the game has made them; the game keeps them as
    /// <c>GameManager.languageManager</c> too.</summary>
    public static LanguageManager? Current => RunValue<LanguageManager>.Value;

    public string systemLanguage { get; private set; } = "";

    /// <summary>The stored name, as last read or written.</summary>
    public string userLanguage { get; private set; } = "";

    /// <summary>Writing it refreshes the shown texts, for this run only; see <see cref="Choose"/>.</summary>
    public EnumLanguageType LanguageType
    {
        get => m_Language;
        set
        {
            m_Language = value;
            Fonts.Current.Language = Languages.Tag(value);
            for (var i = 0; i < CallBack.Count; i++)
                CallBack[i]();
        }
    }

    public static List<string> RemovedNullString(IEnumerable<string?> texts) =>
        [.. texts.OfType<string>().Where(text => text.Length > 0)];

    /// <summary>Whether a text reads "Text NAME" with a plain name, to which it is then cut down.</summary>
    public static bool TestingKeyLegal(ref string key)
    {
        key = key.Trim();
        if (key.Split(' ') is not ["Text", var name])
            return false;
        key = name;
        return name.All(character => char.IsAsciiLetterOrDigit(character) || character == '_');
    }

    public string GetUserLanguage() => userLanguage = SdkHelper.GetString(PreferenceKey, NotChosen);

    public void SetUserLanguage(string languageName)
    {
        SdkHelper.SetString(PreferenceKey, userLanguage = languageName);
        SdkHelper.SetUserProp("language", languageName);
    }

    public EnumLanguageType GetUserLanguageType() => Languages.FromName(GetUserLanguage());

    public string GetNowLuaguage() => m_Language.ToString();

    public void InitLan(EnumLanguageType id) => LanguageType = id;

    /// <summary>Applies, stores and announces the language that a chooser shows under its own name.</summary>
    public void Choose(string shownName)
    {
        LanguageType = Languages.FromOwnName(shownName) ?? m_Language;
        SetUserLanguage(GetNowLuaguage());
        EventCenter.Dispatch(EventEnum.ChangeLanguage, null);
    }

    /// <summary>Registers an action to run at every change of language.</summary>
    public void Add(Action action)
    {
        if (!CallBack.Contains(action))
            CallBack.Add(action);
    }

    public void Remove(Action action) => CallBack.Remove(action);

    /// <summary>The text of a key in the current language; the key itself when there is none.</summary>
    public string GetValueToKey(string key) => Cell(Texts.Has("name", key) ? Texts.GetValue("name", key) : null) ?? key;

    public string GetValueToKey(int id) =>
        Cell(Texts.Has("id", id) ? Texts.GetValue("id", id) : null) ?? id.ToString(CultureInfo.InvariantCulture);

    private static TableListLanguage Texts => TableHelper.AllTables.language;

    private string? Cell(TableLanguage? row) => Enum.IsDefined(m_Language) ? row?.In(m_Language) : "";

    private void Init()
    {
        systemLanguage = Device.SystemLanguage;
        if (GetUserLanguage() == NotChosen)
            SetUserLanguage(systemLanguage);
        var language = Languages.FromName(userLanguage);
        SetUserLanguage(language.ToString());
        LanguageType = language;
    }
}
