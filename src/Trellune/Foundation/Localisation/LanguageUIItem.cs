/*
 * Shows one language and marks it when it is the current one. Init binds the row to a table id and
 * a shown name; a click passes that name to the LanguageManager, whose change event leads the view
 * to call OnChange.
 */
namespace Trellune.Foundation;

/// <summary>One row of the <see cref="LanguageView"/>.</summary>
public sealed class LanguageUIItem : UIComponent
{
    private static readonly Color CurrentColor = new(0.216f, 0.027f, 0.537f, 0.698f);
    private static readonly Color OtherColor = new(0.494f, 0.216f, 1, 0.502f);

    public required Graphic img;
    public required Node tick;
    public required Button btn;
    public required Label label;

    /// <summary>The row's language id.</summary>
    public int index;

    public void Init(int idx, string str)
    {
        label.Text = str;
        // Without this, a second Init on the same row would make one click choose twice.
        btn.RemoveAllListeners();
        btn.Clicked += OnChangeLanguage;
        index = idx;
        OnChange();
    }

    public void OnChange()
    {
        var current = LanguageManager.Current!.GetNowLuaguage();
        tick.Active = current == TableHelper.AllTables.FindTableLanguageTypeById(index).EnumName;
        img.Color = tick.Active ? CurrentColor : OtherColor;
    }

    public void OnChangeLanguage() => LanguageManager.Current!.Choose(label.Text);
}
