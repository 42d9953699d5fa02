namespace Trellune.Engine;

/// <summary>A control that opens a list of options over everything else and shows the chosen one.</summary>
public class DropDown : Control
{
    /// <summary>Canvas units between the list and the control, and between the list and the edge of the canvas.</summary>
    private const float Gap = 12;
    private const int ListSortingOrder = 1000;

    private int value;
    private Node? popup;

    public event Action<int>? ValueChanged;

    /// <summary>
    /// Makes the list: a detached node with a <see cref="ScrollView"/> on it or below it. Its height is the most that
    /// it may take; with no width it is as wide as the control.
    /// </summary>
    public required Func<Node> BuildList { get; init; }

    /// <summary>Makes a row, as high as it should be, that shows a text. Its toggle is on for the chosen option.</summary>
    public required Func<string, Toggle> BuildOption { get; init; }

    /// <summary>Shows the chosen option. After changing <see cref="Options"/>, set the value to bring it up to date.</summary>
    public Label? Caption { get; init; }

    public List<string> Options { get; } = [];

    /// <summary>The rows of the open list; none while it is closed.</summary>
    public IReadOnlyList<Toggle> Rows { get; private set; } = [];

    public bool IsOpen => popup is not null;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetWithoutNotify(value);
            if (this.value != before)
                ValueChanged?.Invoke(this.value);
        }
    }

    public void SetWithoutNotify(int index)
    {
        value = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        Caption?.Text = Options.ElementAtOrDefault(value) ?? "";
    }

    public void Open()
    {
        if (IsOpen || !IsRunning || Options.Count == 0)
            return;
        popup = World.Current.Root.AddChild($"{Node.Name} list").Stretch();
        popup.Add(new Canvas { SortingOrder = ListSortingOrder });
        var outside = popup.AddChild("Outside").Stretch();
        outside.Add<HitArea>();
        outside.Add(new Outside(this));

        var list = popup.AddChild(BuildList());
        HitArea.Ensure(list);
        var scroll = list.GetInChildren<ScrollView>() ?? list.Require<ScrollView>();
        Rows = [.. Options.Select((_, index) => AddRow(scroll.Content, index))];
        StackRows(scroll.Content);
        Place(list, frame: list.Height - scroll.Viewport.Height, scroll.Content.Height);
        scroll.CenterOn(Rows[Math.Min(value, Rows.Count - 1)].Node);
    }

    public void Close()
    {
        popup?.Destroy();
        popup = null;
        Rows = [];
    }

    protected override void OnClick() => Open();

    protected override void OnEnable() => SetWithoutNotify(value);

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private static void HangFromTop(Node node)
    {
        node.SetAnchors(Vector2.UnitY, Vector2.One);
        node.Pivot = new Vector2(0.5f, 1);
        node.Position = Vector2.Zero;
        node.SizeDelta = node.SizeDelta with { X = 0 };
    }

    private Toggle AddRow(Node content, int index)
    {
        var row = BuildOption(Options[index]);
        row.SetWithoutNotify(index == value);
        row.ValueChanged += _ =>
        {
            Close();
            Value = index;
        };
        content.AddChild(row.Node);
        return row;
    }

    private void StackRows(Node content)
    {
        var height = 0f;
        foreach (var row in Rows)
        {
            HangFromTop(row.Node);
            row.Node.Y = -height;
            height += row.Node.Height;
        }
        HangFromTop(content);
        content.Height = height;
    }

    /// <summary>Puts the list below the control, or above it when it does not fit below and there is more room.</summary>
    private void Place(Node list, float frame, float rowsHeight)
    {
        var control = Node.WorldBounds;
        var room = World.Current.Root.Rect.Expanded(-Gap);
        var (below, above) = (control.Min.Y - Gap - room.Min.Y, room.Max.Y - control.Max.Y - Gap);
        var height = MathF.Min(list.Height, frame + rowsHeight);
        var opensUp = height > below && above > below;

        list.Size = new Vector2(
            list.Width > 0 ? list.Width : control.Width,
            MathF.Min(height, opensUp ? above : below)
        );
        list.Pivot = new Vector2(0.5f, opensUp ? 0 : 1);
        var reach = MathF.Max(0, (room.Width - list.Width) / 2);
        list.WorldPosition = new Vector2(
            Math.Clamp(control.Center.X, -reach, reach),
            opensUp ? control.Max.Y + Gap : control.Min.Y - Gap
        );
    }

    /// <summary>Closes the list on a press beside it, and when the control's screen stops taking input.</summary>
    private sealed class Outside(DropDown owner) : Component, IPointerDown, IUpdate
    {
        public void OnPointerDown(PointerEvent pointer) => owner.Close();

        public void Update()
        {
            if (!owner.CanInteract)
                owner.Close();
        }
    }
}
