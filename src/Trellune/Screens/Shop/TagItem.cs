using Trellune.Foundation;

namespace Trellune.Screens;

/// <summary>A section of the shop or the skin screen: a header whose cards are its children.</summary>
public sealed class TagItem : Component
{
    public const string Address = "ShopTag";

    /// <summary>The header's own children, which come before the cards.</summary>
    public const int OwnParts = 7;

    public static readonly Vector2 Spacing = new(10, 20);

    private const float AlertPadding = 40;
    private static readonly Color LimitedColor = new(0.694f, 0.467f, 1, 0.6f);
    private static readonly Color TimedColor = new(0.576f, 0.353f, 0.886f, 0.6f);

    public required Graphic[] bgImg;
    public required GridLayout gridLayoutGroup;
    public required SetTextStr setTextStr;
    public required Graphic alertBg;
    public required Label alertText;
    public required Image clockIcon;
    public required Label time;

    public Node rt => Node;

    private int CardCount => Node.Children.Skip(OwnParts).Count(card => card.Active);

    public static TagItem Create(Node parent, string key)
    {
        var header = Assets.Instantiate(Address, parent)!.Require<TagItem>();
        header.setTextStr.SettingKey(key);
        return header;
    }

    /// <summary>Places the sections one below the other, hides those without cards, and sizes their parent.</summary>
    /// <param name="headroom">What a section takes beyond its rows of cards.</param>
    /// <param name="slack">Added to a header's width when its columns are counted.</param>
    public static void Stack(Node parent, IEnumerable<TagItem> sections, float headroom, float slack = 0)
    {
        var y = 0f;
        foreach (var section in sections)
        {
            section.Node.Active = section.CardCount > 0;
            if (!section.Node.Active)
                continue;
            var step = section.gridLayoutGroup.CellSize + Spacing;
            var columns = Math.Max(1, (int)((section.rt.Width + slack) / step.X));
            var rows = (section.CardCount + columns - 1) / columns;
            section.rt.Y = -y;
            y += step.Y * rows - Spacing.Y + headroom;
        }
        parent.Height = y;
    }

    /// <summary>Builds a card under this header; the grid's cells take its size.</summary>
    public T AddCard<T>(string address)
        where T : Component
    {
        var card = Assets.Instantiate(address, Node)!;
        gridLayoutGroup.CellSize = card.Size;
        return card.Require<T>();
    }

    public void SetLimited(bool on)
    {
        alertBg.Node.Active = alertText.Node.Active = on;
        Tint(LimitedColor);
        FitAlert(null);
    }

    public void SetTime(bool on)
    {
        clockIcon.Node.Active = time.Node.Active = on;
        Tint(TimedColor);
    }

    public void TimeSet(string text) => time.Text = text;

    /// <summary>Puts the cards in their places, where they stay without a running layout.</summary>
    public void UpdateContent()
    {
        StopAllRoutines();
        if (IsRunning)
            StartRoutine(StartUpdateContent());
    }

    protected override void OnCreate() => EventCenter.AddListener(EventEnum.ChangeLanguage, FitAlert);

    protected override void OnDestroy() => EventCenter.RemoveListener(EventEnum.ChangeLanguage, FitAlert);

    private IEnumerator<Wait> StartUpdateContent()
    {
        gridLayoutGroup.Enabled = true;
        Layout.Apply(Node);
        yield return Wait.Seconds(Time.FixedStep);
        gridLayoutGroup.Enabled = false;
    }

    private void Tint(Color color)
    {
        foreach (var image in bgImg)
            image.Color = color;
    }

    private void FitAlert(object? _)
    {
        if (alertText.Node.Active)
            alertBg.Node.Width = alertText.Node.Width = alertText.PreferredWidth + AlertPadding;
    }
}
