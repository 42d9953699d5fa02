/*
 * Shows one avatar and keeps its two sets of marks up to date through events. A click dispatches
 * SelectAvatar with the cell's id, and the listening cells compare it with their own, so the
 * chosen one lights up and the previous one goes dark without knowing of each other.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>One avatar of the picker.</summary>
public sealed class AvatarUnit : UIComponent
{
    public required RawImage img;

    /// <summary>Mark the one chosen in the picker.</summary>
    public required Graphic[] SelectedImages;

    /// <summary>Mark the one in use.</summary>
    public required Graphic[] usedImages;

    public string _id { get; private set; } = "";

    public void Init(string id)
    {
        // Set before the marks below, which are compared with it.
        _id = id;
        AvatarPicture.Load(img, id, SetCover);
        Selected("");
        ChangeAvatar(PlayerCenter.Instance.UserInfo.head);
    }

    public void SetCover(Picture texture) => img.Picture = texture;

    public void Select()
    {
        if (_id.Length > 0)
            EventCenter.Dispatch(EventEnum.SelectAvatar, _id);
    }

    public void Selected(object? id) => Mark(SelectedImages, id);

    public void ChangeAvatar(object? id) => Mark(usedImages, id);

    protected override void OnCreate()
    {
        Node.Require<Button>().Clicked += Select;
        EventCenter.AddListener(EventEnum.SelectAvatar, Selected);
        EventCenter.AddListener(EventEnum.ChangeAvatar, ChangeAvatar);
    }

    /// <summary>
    /// Undoes the subscriptions of OnCreate, so the events no longer reach a destroyed cell.
    /// </summary>
    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventEnum.SelectAvatar, Selected);
        EventCenter.RemoveListener(EventEnum.ChangeAvatar, ChangeAvatar);
    }

    private void Mark(Graphic[] marks, object? id)
    {
        // The text is compared, not the reference; null or an object that isn't a string turns the
        // marks off.
        foreach (var mark in marks)
            mark.Enabled = _id.Equals(id);
    }
}
