/*
 * Builds the avatar picker and the cell that its list repeats. The dialog stacks a preview, a
 * hint, a scrolling grid and a foot, and AvatarView receives them; cells are fetched through their
 * own address and carry the marks for chosen and used.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class AvatarViewTemplate
{
    private const float CellSize = 176;

    [Address(ViewNames.EditAvatar)]
    public static AvatarView Build()
    {
        var view = Dialog.Screen(Layers.PopUp, Picker, hideOnClickBack: true);
        // Set on the view after Dialog.Screen returns it, and in line with the destroy flag that
        // Picker passes for closing.
        view.setting.hideDestory = true;
        return view;
    }

    [Address(AvatarView.CellAddress)]
    public static AvatarUnit Cell()
    {
        var cell = new Node().Sized(CellSize, CellSize);
        cell.Add<Button>().WithSound();
        // Fills the whole cell behind a picture inset by 9, so what is seen of it is a gold ring 9
        // wide around a picture of 158.
        var chosen = cell.Pill(Theme.GoldFill);
        var picture = cell.AddChild("Picture").Stretch(9, 9, 9, 9).Cover(Shape.Round);
        var badge = cell.Pill(Theme.MintFill).At(Anchor.BottomRight).Sized(56, 56);
        return cell.Add(
            new AvatarUnit
            {
                img = picture,
                SelectedImages = [chosen],
                usedImages = [badge, badge.Node.Icon(Icons.Tick, 32)],
            }
        );
    }

    private static AvatarView Picker(Dialog dialog)
    {
        dialog.Title("AvatarTitle").Closing(ViewNames.EditAvatar, destroy: true);
        var preview = dialog.Row(270).AddChild("Preview").Sized(260, 260).RingedAvatar();
        var hint = dialog.Row(90);
        hint.Text("AvatarHint", TextStyle.Caption);
        var grid = dialog.Row(540);
        grid.Pill(Theme.Well.WithAlpha(0.35f), Theme.CardRadius);
        var foot = dialog.Row(Buttons.Height + Theme.Gap);
        // Shares the foot with the use button, which is made later and so lies over it.
        var idle = foot.Pill().At(Anchor.Center).Sized(Buttons.Width, Buttons.Height);

        // Four cells of 176 take 704 of the width before gaps and sides.
        var list = grid.AddChild("List").Stretch().RecyclingList(new(CellSize), columns: 4, side: 21, gap: 14);
        list.Padding = list.Padding with { Top = 20 };
        // Rounds the clipped list like the well behind it; otherwise cells would show past the
        // well's corners.
        list.ViewPort.Require<Mask>().CornerRadius = Theme.CardRadius;

        return new AvatarView
        {
            avatar = preview,
            SwitchBg = hint,
            uiList = list,
            useBtn = foot.TextButton("UseAvatar", ButtonStyle.Primary),
            usingImg = idle,
            usingText = idle
                .Node.KeyedText("请选择头像", TextStyle.Body)
                .Stretch(left: Theme.Margin, right: Theme.Margin),
        };
    }
}
