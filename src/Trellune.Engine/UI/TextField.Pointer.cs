namespace Trellune.Engine;

public partial class TextField : IPointerDown, IPointerClick, IPointerDrag
{
    public void OnPointerDown(PointerEvent pointer)
    {
        // Measured first: gaining the focus scrolls the text to its end.
        EndComposition();
        int index = IndexAt(pointer.Position);
        string pressedText = text;
        Focus();
        if (IsFocused && text == pressedText)
            MoveCaret(index);
    }

    /// <summary>Takes the click, so that it does not reach a button behind the field.</summary>
    void IPointerClick.OnPointerClick(PointerEvent pointer) { }

    bool IPointerDrag.Suits(Vector2 direction) => Math.Abs(direction.X) >= Math.Abs(direction.Y);

    void IPointerDrag.OnBeginDrag(PointerEvent pointer) { }

    void IPointerDrag.OnDrag(PointerEvent pointer)
    {
        if (IsFocused && composition.Length == 0)
            MoveCaret(IndexAt(pointer.Position), select: true);
    }

    void IPointerDrag.OnEndDrag(PointerEvent pointer) { }

    private void UnfocusOnPressElsewhere(PointerEvent pointer)
    {
        if (pointer.Target?.IsWithin(Node) != true)
            Unfocus();
    }
}
