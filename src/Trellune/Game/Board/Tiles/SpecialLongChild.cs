namespace Trellune.Game;

/// <summary>Hands the pointer events of a segment's touch area to its zig-zag.</summary>
public sealed class SpecialLongChild : Component, IPointerDown, IPointerUp, IPointerHover
{
    public required SpecialLongSlider parentSlider;

    public void OnPointerDown(PointerEvent pointer) => parentSlider.OnPointerDown(pointer);

    public void OnPointerUp(PointerEvent pointer) => parentSlider.OnPointerUp(pointer);

    public void OnPointerEnter(PointerEvent pointer) => parentSlider.OnPointerEnter(pointer);

    public void OnPointerExit(PointerEvent pointer) => parentSlider.OnPointerExit(pointer);
}
