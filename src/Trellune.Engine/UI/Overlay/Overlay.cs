namespace Trellune.Engine;

/// <summary>
/// The immediate-mode pass: what is not asked for in a frame is gone. Rectangles are in canvas units from the top
/// left corner, y downwards. Each request borrows a node in front of the scene, so buttons catch pointers like any
/// control, and go on doing so while input is off.
/// </summary>
public sealed class Overlay
{
    private const int FrontOrder = 1_000_000;
    private const float SmallestButtonText = 14;

    private static readonly OverlayStyle PlainText = new();

    private readonly List<Slot> slots = [];
    private int used;
    private Rect? clicked;

    private enum Face
    {
        None,
        Panel,
        Button,
    }

    /// <summary>Requests of a greater depth lie further back. It is 0 at the start of each pass.</summary>
    public int Depth { get; set; }

    public Vector2 ScreenSize => World.Current.Root.Size;

    public void Label(Rect area, string text, OverlayStyle? style = null) =>
        Take(area, text, style ?? PlainText, Face.None, picture: null);

    public void Picture(Rect area, Picture? picture) => Take(area, "", PlainText, Face.None, picture);

    /// <summary>A dark ground for what is asked for after it. Pointers pass through.</summary>
    public void Panel(Rect area) => Take(area, "", PlainText, Face.Panel, picture: null);

    /// <summary>True in the frame in which it is clicked. Its text is centred and shrinks to fit.</summary>
    public bool Button(Rect area, string text, OverlayStyle? style = null)
    {
        Take(area, text, style ?? PlainText, Face.Button, picture: null);
        return clicked == area;
    }

    internal void EndPass()
    {
        for (var i = used; i < slots.Count; i++)
            slots[i].Node.Active = false;
        (used, Depth, clicked) = (0, 0, null);
    }

    private void Take(Rect area, string text, OverlayStyle style, Face face, Picture? picture)
    {
        while (used < slots.Count && slots[used].IsDestroyed)
            slots.RemoveAt(used);
        if (used == slots.Count)
            slots.Add(World.Current.Root.AddChild("Overlay").Add(new Slot(this)));
        slots[used++].Show(area, text, style, face, picture);
    }

    private sealed class Slot(Overlay overlay) : Component, IPointerClick
    {
        private readonly Canvas canvas = new();
        private readonly RawImage image = new();
        private readonly Label label = new();
        private readonly Shape face = new()
        {
            Color = Color.Black.WithAlpha(0.65f),
            Radius = 12,
            OutlineWidth = 2,
        };
        private Rect area;

        public void Show(Rect place, string text, OverlayStyle style, Face kind, Picture? picture)
        {
            var isButton = kind == Face.Button;
            area = place;
            Node.Active = true;
            Node.Position = (place.Center - overlay.ScreenSize / 2) * new Vector2(1, -1);
            Node.Size = place.Size;
            canvas.SortingOrder = FrontOrder - overlay.Depth;
            face.Enabled = kind != Face.None;
            face.RaycastTarget = isButton;
            image.Enabled = picture is not null;
            image.Picture = picture;
            label.Text = text;
            label.FontSize = style.FontSize;
            label.MinFontSize = isButton ? SmallestButtonText : 0;
            label.Color = style.Color;
            label.Markup = style.Markup;
            label.Wrap = isButton || style.Wrap;
            label.Align = isButton ? TextAlign.Center : style.Align;
            label.VerticalAlign = isButton ? VerticalAlign.Middle : style.VerticalAlign;
        }

        public void OnPointerClick(PointerEvent pointer) => overlay.clicked = area;

        protected override void OnCreate()
        {
            foreach (var part in (Component[])[canvas, new UnblockableInput(), face, image, label])
                Node.Add(part);
        }
    }
}
