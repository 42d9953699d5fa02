namespace Trellune.Templates;

/// <summary>Controls that take a text or a choice. Each fills its parent until it is placed.</summary>
public static class Fields
{
    private const float Inset = 40;
    private const float IconSize = 48;
    private const float IconRoom = Inset + IconSize + Theme.Gap;
    private const float OptionHeight = 100;

    /// <summary>Room for all languages; a longer list ends in a row cut through, which shows that it scrolls.</summary>
    private const float LongestList = 11.8f * OptionHeight;

    extension(Node parent)
    {
        /// <summary>The look of a text field: its frame, and the two labels for a <see cref="TextField"/> on that frame.</summary>
        public (Node Frame, Label Text, Label Placeholder) FieldFrame(string placeholderKey, Sprite? icon = null)
        {
            var frame = Well(parent).Named("Field").Node;
            if (icon is not null)
                frame.Icon(icon, IconSize, Theme.Lilac).At(Anchor.Left, Inset);
            var window = frame.AddChild("Window").Stretch(left: icon is null ? Inset : IconRoom, right: Inset);
            window.Add<Mask>();
            var placeholder = window.Text(placeholderKey, TextStyle.Body.Left.In(Theme.SoftText.WithAlpha(0.7f)));
            var text = window.Value("", TextStyle.Strong.Left);
            (text.Wrap, text.MinFontSize) = (false, 0);
            return (frame, text, placeholder);
        }

        public TextField TextField(string placeholderKey, Sprite? icon = null)
        {
            var (frame, text, placeholder) = parent.FieldFrame(placeholderKey, icon);
            return frame.Add(new TextField { Label = text, Placeholder = placeholder });
        }

        /// <summary>The look of a drop-down: its frame, and the caption for a <see cref="DropDown"/> on that frame.</summary>
        public (Node Frame, Label Caption) DropDownFrame()
        {
            var frame = Well(parent).Named("DropDown").Node;
            frame.Icon(Icons.Down, 40, Theme.Lilac).At(Anchor.Right, -Inset);
            return (frame, frame.Value("", TextStyle.Strong.Left.OneLine).Stretch(left: Inset, right: IconRoom));
        }

        public DropDown DropDown()
        {
            var (frame, caption) = parent.DropDownFrame();
            return frame.Add(
                new DropDown
                {
                    Caption = caption,
                    BuildList = OptionList,
                    BuildOption = Option,
                }
            );
        }
    }

    private static Shape Well(Node parent)
    {
        var well = parent.Pill(Color.White);
        (well.Fill, well.OutlineColor, well.OutlineWidth, well.RaycastTarget) = (
            Theme.Well,
            Theme.Rim,
            Theme.RimWidth,
            true
        );
        return well;
    }

    public static Node OptionList()
    {
        var list = new Node("Options").Sized(0, LongestList);
        list.Card().Gradient = Theme.DialogFill;
        list.AddChild("Window").Stretch(12, 12, 12, 12).Scroller();
        return list;
    }

    public static Toggle Option(string text)
    {
        var row = new Node(text).Sized(0, OptionHeight);
        var mark = row.Pill(Theme.Well, Theme.SmallRadius).Node;
        mark.Icon(Icons.Tick, 40, Theme.Mint).At(Anchor.Right, -28);
        row.Value(text, TextStyle.Strong.Left.OneLine).Stretch(left: 28, right: 80);
        return row.Add(new Toggle { Mark = mark });
    }
}
