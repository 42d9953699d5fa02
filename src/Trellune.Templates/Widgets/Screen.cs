namespace Trellune.Templates;

/// <summary>The frame that every screen's template starts from.</summary>
public static class Screen
{
    /// <summary>What a page's title and back button take at the top.</summary>
    public const float HeaderHeight = 2 * Theme.Margin + Buttons.RoundSize;

    /// <summary>A screen that fills the canvas. <paramref name="build"/> draws on its node and answers its behaviour.</summary>
    public static T Build<T>(int order, Func<Node, T> build, ViewSetting? setting = null)
        where T : UIView
    {
        var node = new Node().Stretch();
        node.Add(new Canvas { SortingOrder = order });
        node.Add(setting ?? new ViewSetting());
        var group = node.Add<CanvasGroup>();
        var view = node.Add(build(node));
        view.group = group;
        view.AddMustComponent();
        return view;
    }

    /// <summary>The settings of a screen that fades in over the blurred frame.</summary>
    public static ViewSetting Blurred(bool hideOnClickBack = false) =>
        new()
        {
            hasBack = true,
            grayBack = true,
            hideOnClickBack = hideOnClickBack,
        };

    /// <summary>Draws a page's night sky and title, and answers its back button.</summary>
    public static Button PageHeader(this Node page, string titleKey)
    {
        page.Night();
        page.Text(titleKey, TextStyle.Title).TopBand(Theme.Margin, Buttons.RoundSize, left: HeaderHeight);
        return page.BackButton();
    }
}
