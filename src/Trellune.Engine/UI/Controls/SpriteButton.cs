namespace Trellune.Engine;

/// <summary>A button whose face is one picture at rest and another while it is pressed.</summary>
public sealed class SpriteButton : Button, ILateUpdate
{
    public required Image Face { get; init; }

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            ShowFace();
        }
    }

    public Sprite? PressedSprite { get; set; }

    void ILateUpdate.LateUpdate() => ShowFace();

    private void ShowFace() => Face.Sprite = IsPressed && CanInteract ? PressedSprite : Sprite;
}
