/*
 * Builds the top bar: the avatar at the left of a row, the coin counter, and at the right end one
 * place that the star and fragment counters share. Build lays out the row first, because the
 * flying effects need its icons and avatar as targets and must lie over it. Last, it hands the
 * panel the labels, groups and button that Counter, Avatar and Plus gave back.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class UserInfoPanelTemplate
{
    private const float AvatarSize = 112;
    private const float AvatarRing = 6;
    private const float CounterHeight = 76;
    private const float CoinWidth = 360;
    private const float SwapWidth = 270;
    private const float IconSize = 88;
    private const float PlusSize = 64;

    [Address(ViewNames.TopBar)]
    public static UserInfoPanel Build() =>
        Screen.Build(
            Layers.TopBar,
            screen =>
            {
                var row = screen.AddChild("Row").TopBand(0, AvatarSize, Theme.Margin);
                // Shifted left by the shared place's width and two gaps, so that it stands clear
                // of either counter there. Its number stops early to leave room for the plus
                // button.
                var coins = Counter(
                    row,
                    Icons.Coin,
                    CoinWidth,
                    x: -SwapWidth - 2 * Theme.Gap,
                    end: PlusSize + Theme.Gap / 2
                );
                var stars = Counter(row, Icons.Star, SwapWidth);
                var fragments = Counter(row, Icons.Fragment, SwapWidth);
                (fragments.Group.Node.Y, fragments.Group.Alpha) = (UserInfoPanel.HiddenY, 0);
                var avatar = Avatar(row);

                screen.FlyEffect(UserInfoPanel.CoinFlyName, Icons.Coin, Theme.Gold, coins.Icon);
                screen.FlyEffect(UserInfoPanel.CupFlyName, Icons.Cup, Theme.Gold, avatar.Node);
                // The icon's X counts from its counter's left edge, which lies SwapWidth left of
                // the row's end; Dock turns it into an offset from that end.
                screen.FlyEffect(
                    UserInfoPanel.SkinFragmentFlyName,
                    Icons.Fragment,
                    Theme.Sky,
                    Dock(row, fragments.Icon)
                );

                return new UserInfoPanel
                {
                    coin = coins.Value,
                    star = stars.Value,
                    skinFragment = fragments.Value,
                    userIcon = avatar,
                    CoinAddButton = Plus(coins.Group.Node),
                    StarCanvasGroup = stars.Group,
                    SkinCanvasGroup = fragments.Group,
                };
            }
        );

    private static RawImage Avatar(Node row)
    {
        // The ring is the button. The picture is inset by 6 on each side, which leaves it 112 - 2
        // * 6 = 100 across.
        var ring = row.Button(ButtonStyle.Secondary, AvatarSize, AvatarSize)
            .Named("Avatar")
            .At(Anchor.Left)
            .PivotCentered();
        return ring.Node.AddChild("Picture").Stretch(AvatarRing, AvatarRing, AvatarRing, AvatarRing).Cover(Shape.Round);
    }

    /// <param name="end">What the number leaves free on the right.</param>
    private static (CanvasGroup Group, Node Icon, Label Value) Counter(
        Node row,
        Sprite icon,
        float width,
        float x = 0,
        float end = Theme.Gap
    )
    {
        var pill = row.Pill(Theme.Well.WithAlpha(0.75f))
            .Named(icon.Name)
            .At(Anchor.Right, x, UserInfoPanel.ShownY)
            .Sized(width, CounterHeight);
        (pill.OutlineColor, pill.OutlineWidth) = (Theme.Lilac.WithAlpha(0.35f), Theme.RimWidth);
        // The centred pivot makes flying icons land on the icon's middle. The icon overhangs the
        // pill's left end by half a gap, so the number starts at IconSize - Gap / 2, its right
        // edge.
        return (
            pill.Node.Add<CanvasGroup>(),
            pill.Node.Icon(icon, IconSize).At(Anchor.Left, -Theme.Gap / 2).PivotCentered().Node,
            pill.Node.Value("0", TextStyle.Strong.OneLine).Stretch(left: IconSize - Theme.Gap / 2, right: end)
        );
    }

    private static Button Plus(Node counter)
    {
        // With a clear lip, Button draws no drop shadow.
        var plus = counter.IconButton(Icons.Plus, ButtonStyle.Positive with { Lip = Color.Clear }, PlusSize);
        // (64 - 76) / 2 = -6, the same space at the right as above and below the button.
        return plus.At(Anchor.Right, (PlusSize - CounterHeight) / 2);
    }

    /// <summary>A mark at a hidden counter's icon as it is when shown, so that icons never fly off the screen's top.</summary>
    private static Node Dock(Node row, Node icon) =>
        row.AddChild("Dock").At(Anchor.Right, icon.X - SwapWidth, UserInfoPanel.ShownY);
}
