/*
 * Builds the country picker: a scrolling list with a bar of 26 letter buttons at its right, and
 * the row that the list repeats. CountryView receives the list and the buttons; labels and flags
 * are blank until filled.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class CountryViewTemplate
{
    private const int Letters = 26;
    private const float LetterHeight = 50;
    private const float BarWidth = 84;

    private static readonly Vector2 RowSize = new(690, 104);

    [Address(ViewNames.EditCountry)]
    public static CountryView Build() => Dialog.Screen(Layers.PopUp, Picker, hideOnClickBack: true);

    [Address(CountryView.RowAddress)]
    public static CountryUnit Row()
    {
        // The letter hangs from the row and not from the face, so it can be shown while the face
        // with its button is hidden.
        var row = new Node().Sized(RowSize.X, RowSize.Y);
        var face = row.Pill(Color.White.WithAlpha(0.1f), Theme.SmallRadius).Node;
        return row.Add(
            new CountryUnit
            {
                button = face.Add<Button>().WithSound(),
                img = face.Icon(null, 0).Sized(90, 60).At(Anchor.Left, Theme.Gap),
                text = face.KeyedText("", TextStyle.Strong.Left).Stretch(left: 140, right: 90),
                code = face.Value("", TextStyle.Caption.Right).Stretch(right: Theme.Gap),
                alphabet = row.Value("", TextStyle.Heading.Left.In(Theme.Gold))
                    .Stretch(left: Theme.Gap, top: Theme.Gap),
            }
        );
    }

    private static CountryView Picker(Dialog dialog)
    {
        // The letters take 26 × 50 = 1300, and the extra Margin is split between the top and the
        // bottom of the bar. The bar reads body.Height, so the row has to be sized first.
        var body = dialog
            .Title("CountryTitle")
            .Closing(ViewNames.EditCountry)
            .Row(Letters * LetterHeight + Theme.Margin);
        var bar = body.Pill(Theme.Well.WithAlpha(0.35f)).At(Anchor.Right).Sized(BarWidth, body.Height).Node;
        return new CountryView
        {
            uiList = body.AddChild("List").Stretch(right: BarWidth).RecyclingList(RowSize, side: 0, gap: 12),
            btns = [.. Enumerable.Range(0, Letters).Select(place => Letter(bar, place))],
        };
    }

    private static Button Letter(Node bar, int place)
    {
        // Place 0 starts half a Margin down and place 25 ends at 1300 plus half a Margin. The
        // button's position in btns is its place from the top.
        var letter = bar.AddChild("Letter").TopBand(Theme.Margin / 2 + place * LetterHeight, LetterHeight);
        letter.Value("", TextStyle.Badge);
        return letter.Add<Button>();
    }
}
