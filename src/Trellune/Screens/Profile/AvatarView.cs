/*
 * Lets the player preview an avatar and put it to use. A click on a cell arrives as SelectAvatar,
 * upon which SetSelectAvatar updates the preview, the button and the text; Use then dispatches
 * ChangeAvatar. OnShow extends the offered ids before it binds the list, because the cells are
 * filled by index.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>Offers the covers of the unlocked songs, and the account's picture, as avatars.</summary>
public sealed class AvatarView : UIView
{
    public const string CellAddress = "AvatarItem";

    public required UIList uiList;

    /// <summary>The preview.</summary>
    public required RawImage avatar;
    public required Button useBtn;

    /// <summary>Stands in for the button while there is nothing new to use.</summary>
    public required Graphic usingImg;
    public required SetTextStr usingText;
    public required Node SwitchBg;

    private Template avatarTemplate = null!;
    private string selectAvatar = "";

    public Label useBtnText => useBtn.Node.GetInChildren<Label>()!;

    private static List<string> Offered => GameManager.Instance.avatarId;
    private static string Worn => PlayerCenter.Instance.UserInfo.head;

    public override void OnInit()
    {
        base.OnInit();
        SwitchBg.Active = !GameManager.Instance.specialChannel;
        avatarTemplate = AssetAddressHelper.LoadAsset<Template>(CellAddress)!;
        useBtn.Clicked += Use;
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        // Removing first keeps a single subscription when the view is shown again without having
        // been hidden.
        EventCenter.RemoveListener(EventEnum.SelectAvatar, SetSelectAvatar);
        EventCenter.AddListener(EventEnum.SelectAvatar, SetSelectAvatar);
        // Drops the choice of the last visit before the cells are filled, since Fill marks them by
        // it.
        SetSelectAvatar("");
        GetAvatar();
        uiList.BindItemsRenderHandle<AvatarUnit>(Fill, avatarTemplate, Offered.Count);
        // The empty choice above has gone to the preview too, so the avatar in use is shown after
        // it.
        AvatarPicture.Show(avatar, Worn);
    }

    public override void OnHide()
    {
        base.OnHide();
        EventCenter.RemoveListener(EventEnum.SelectAvatar, SetSelectAvatar);
    }

    /// <summary>Adds the songs that have been unlocked since the last time.</summary>
    public void GetAvatar()
    {
        var songs = GameManager.Instance.musicCenter;
        // With a and b offered and b and c unlocked, only c is appended, and the earlier order
        // stays. The spread finishes the query before AddRange changes the list that the query
        // reads.
        Offered.AddRange([.. songs.AllSong.Where(id => songs.MusicList[id].musicData.IsUnlock).Except(Offered)]);
    }

    public void SetSelectAvatar(object? id)
    {
        // The event must carry a string or null, as the cast throws on anything else. A blank id
        // and the one in use both count as nothing new.
        selectAvatar = (string)id!;
        var isNew = !string.IsNullOrWhiteSpace(selectAvatar) && selectAvatar != Worn;
        useBtn.Node.Active = isNew;
        usingImg.Node.Active = !isNew;
        usingText.SettingKey(selectAvatar == Worn ? "正在使用" : "请选择头像");
        AvatarPicture.Load(avatar, selectAvatar, SetHead);
    }

    public void SetHead(Picture texture) => avatar.Picture = texture;

    public void Use()
    {
        EventCenter.Dispatch(EventEnum.ChangeAvatar, selectAvatar);
        // Choosing the avatar in use swaps the button for the text. It is a direct call, not an
        // event, so the cells' chosen marks stay as they are.
        SetSelectAvatar(Worn);
    }

    private void Fill(int index, AvatarUnit cell)
    {
        cell.Init(Offered[index]);
        // Init has just cleared the chosen mark, so a cell that is filled after a choice gets it
        // back here.
        cell.Selected(selectAvatar);
    }
}
