/*
 * Shows one flat list in which a single character is a header and anything longer a country.
 * OnInit ties each letter button to the index of its header, and OnShow binds the rows to the same
 * list, so the jumps are right only while the entries keep their places.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The countries under the first letters of their codes, with a bar that jumps to a letter.</summary>
public sealed class CountryView : UIView
{
    public const string RowAddress = "CountryItem";

    private const float EmptyLetterAlpha = 0.5f;

    public required UIList uiList;

    /// <summary>The letter bar, from A on; each button holds a label.</summary>
    public required Button[] btns;

    private Template countryTemplate = null!;

    private static List<string> Entries => GameManager.Instance.countryName;

    public override void OnInit()
    {
        base.OnInit();
        countryTemplate = AssetAddressHelper.LoadAsset<Template>(RowAddress)!;
        foreach (var (place, button) in btns.Index())
        {
            var label = button.Node.GetInChildren<Label>()!;
            label.Text = $"{(char)('A' + place)}";
            // IndexOf gives -1 for a letter without a header; its button is dimmed and gets no
            // handler. Each pass has its own header variable, so each handler keeps its own index.
            if (Entries.IndexOf(label.Text) is >= 0 and var header)
                button.Clicked += () => uiList.JumpToIndex(header);
            else
                (label.Alpha, button.Feedback) = (EmptyLetterAlpha, Feedback.None);
        }
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        uiList.BindItemsRenderHandle<CountryUnit>(Fill, countryTemplate, Entries.Count);
    }

    private static void Fill(int index, CountryUnit row)
    {
        // "B" becomes a header and "BR" a country.
        if (Entries[index].Length > 1)
            row.Init(Entries[index]);
        else
            row.AlphabetTitle(Entries[index]);
    }
}
