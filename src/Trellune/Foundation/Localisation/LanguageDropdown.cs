/*
 * Fills the node's drop-down with two language names and selects the one in use. A pick travels
 * back as an index into language_names, so the options and that list must keep the same order.
 */
namespace Trellune.Foundation;

/// <summary>Switches between English and Chinese for this run, without storing the choice.</summary>
public sealed class LanguageDropdown : Component
{
    public const string EN = "English";
    public const string CN = "简体中文";

    private readonly List<string> language_names = [EN, CN];
    private DropDown selectDropdown = null!;

    private static LanguageManager Language => LanguageManager.Current!;

    public void OnChangeLanguage(int index) =>
        Language.LanguageType = Languages.FromOwnName(language_names[index]) ?? Language.LanguageType;

    protected override void OnCreate()
    {
        selectDropdown = Node.Require<DropDown>();
        selectDropdown.Options.Clear();
        selectDropdown.Options.AddRange(language_names);
        selectDropdown.ValueChanged += OnChangeLanguage;

        // Gives -1 when the current language is neither of the two, such as German; the language
        // is then left alone.
        var current = language_names.FindIndex(name => Languages.FromOwnName(name) == Language.LanguageType);
        if (current < 0)
            return;
        selectDropdown.SetWithoutNotify(current);
        OnChangeLanguage(current);
    }
}
