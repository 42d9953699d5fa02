using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The profile's list of languages. It opens with the current one first.</summary>
public sealed class LanguageDropDown : DropDown
{
    /// <summary>The languages' own names, in the order of their ids.</summary>
    private List<string> original_language_names = [];

    /// <summary>The same in the order shown.</summary>
    private List<string> language_names => Options;

    public void Init()
    {
        var language = GameManager.Instance.languageManager;
        var rows = Enum.GetValues<EnumLanguageType>()
            .Select(id => TableHelper.AllTables.FindTableLanguageTypeById((int)id))
            .ToList();
        original_language_names = rows.ConvertAll(row => row.ShowName);
        language_names.AddRange(original_language_names);
        SetWithoutNotify(rows.FindIndex(row => row.EnumName == language.GetNowLuaguage()));
        ValueChanged += index => language.Choose(language_names[index]);
    }

    protected override void OnClick()
    {
        var current = language_names[Value];
        language_names.Clear();
        language_names.AddRange(original_language_names.OrderBy(name => name != current));
        SetWithoutNotify(0);
        base.OnClick();
    }
}
