/*
 * Builds the profile page as one column of rows: identity, song counts, skin counts, settings and
 * account buttons. Profile creates the rows from top to bottom, with small helpers for the
 * repeated shapes, and gives PersonalInfoView the controls and labels to fill. The panel takes its
 * height from the rows, so hiding one closes the gap. Editing the name is handled here by swapping
 * a label for a field; the other buttons are left to the view.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class PersonalViewTemplate
{
    private const float PanelWidth = 980;
    private const float Padding = 48;
    /// <summary>
    /// 980 less 48 on each side gives 884, the width that the tiles and the skin columns divide
    /// among themselves.
    /// </summary>
    private const float RowWidth = PanelWidth - 2 * Padding;
    private const float AvatarSize = 230;
    private const float NameLeft = AvatarSize + 36;
    private const float SettingHeight = 116;
    private const int LongestName = 20;

    [Address(ViewNames.Personal)]
    public static PersonalInfoView Build() =>
        Screen.Build(Layers.SubPage, Profile, Screen.Blurred(hideOnClickBack: true));

    /// <summary>A round avatar in a bright ring, filling the node.</summary>
    public static RawImage RingedAvatar(this Node frame)
    {
        // The gradient lies under the whole picture, and this inset is what leaves it visible as a
        // ring. In a frame of 230 the picture is 212 across.
        const float ring = 9;
        frame.Pill(Gradient.Diagonal(Theme.Gold, Theme.Rose)).Shadow = Shadow.Glow(Theme.Rose.WithAlpha(0.35f), 30);
        return frame.AddChild("Picture").Stretch(ring, ring, ring, ring).Cover(Shape.Round);
    }

    private static PersonalInfoView Profile(Node screen)
    {
        // A column, so that the rows that a variant leaves out leave no hole.
        var dialog = new Dialog(screen, PanelWidth).Title("Profile").Closing(ViewNames.Personal);
        var panel = dialog.Panel;
        // At this point the panel holds just what the dialog put there, such as its title, and
        // that must keep its own place. Run after the rows are added, this loop would take them
        // out of the column too.
        foreach (var chrome in panel.Children)
            chrome.Add(new LayoutItem { Ignored = true });
        // The large top inset keeps the first row below the title, which the column ignores and
        // would otherwise overlap.
        panel.Add(new ColumnLayout { Spacing = Theme.Gap, Padding = new Insets(Padding, 180, Padding, 56) });
        panel.Add(new ContentFitter { FitsHeight = true });

        var identity = Row(panel, AvatarSize + Theme.Gap / 2);
        var avatarButton = identity
            .AddChild("Avatar")
            .Sized(AvatarSize, AvatarSize)
            .At(Anchor.TopLeft)
            .Add<Button>()
            .WithSound();
        var avatar = avatarButton.Node.RingedAvatar();
        avatarButton.Node.Pill(Theme.VioletFill).At(Anchor.BottomRight).Sized(68, 68).Node.Icon(Icons.Edit, 36);
        var (name, nameField, edit) = Name(identity.AddChild("Name").TopBand(8, 100, NameLeft, right: 0));
        var countryButton = identity
            .Button(ButtonStyle.Quiet, 220, 92)
            .Named("Country")
            .At(Anchor.TopLeft, NameLeft, -126);
        countryButton.Node.Icon(Icons.Down, 34).At(Anchor.Right, -32);

        var songs = Row(panel, 170);
        var skins = Tile(Row(panel, 240).AddChild().Stretch());
        skins.Text("SkinsCollected", TextStyle.Caption).TopBand(18, 50, Theme.Gap);
        var music = Switch(Setting(panel, Icons.Note, "MusicSwitch", 260));
        var effects = Switch(Setting(panel, Icons.Speaker, "EffectsSwitch", 260));
        var languageRow = Setting(panel, Icons.Globe, "Language", 460);
        var bind = panel.TextButton("BindAccount", ButtonStyle.Primary, 720, icon: Icons.Cloud);

        // The initializer also creates nodes, in the order written. The log-out and more-games
        // buttons join the column here, below the bind button, so reordering these assignments
        // moves things on screen.
        return new PersonalInfoView
        {
            avatarBtn = avatarButton,
            avatar = avatar,
            username = name,
            usernameInput = nameField,
            editBtn = edit,
            countryBtn = countryButton,
            country = countryButton.Node.Icon(null, 0).Sized(90, 60).At(Anchor.Left, 40),
            UnlockedSongs = SongCount(songs, Anchor.Left, Icons.Note, "SongsUnlocked"),
            CompleteSongs = SongCount(songs, Anchor.Right, Icons.Tick, "SongsFinished"),
            SkinL1 = SkinCount(skins, SkinLevel.C, Theme.Mint),
            SkinL2 = SkinCount(skins, SkinLevel.B, Theme.Sky),
            SkinL3 = SkinCount(skins, SkinLevel.A, Theme.Lilac),
            SkinL4 = SkinCount(skins, SkinLevel.S, Theme.Gold),
            music = music.Button,
            musicOpen = music.On,
            musicHandle = music.Knob,
            se = effects.Button,
            seOpen = effects.On,
            seHandle = effects.Knob,
            languageRow = languageRow,
            languageDropDown = Languages(languageRow),
            bind = bind,
            award = AwardBadge(bind.Node),
            logout = panel.TextButton("LogOut", ButtonStyle.Quiet, 720),
            moregame = panel.TextButton("MoreGames", ButtonStyle.Secondary, 720),
        };
    }

    private static Node Row(Node panel, float height) => panel.AddChild("Row").Sized(RowWidth, height);

    private static Node Tile(Node area)
    {
        // The background is added before the caller adds anything, so that it lies behind the
        // content.
        area.Pill(Theme.Well.WithAlpha(0.35f), Theme.CardRadius);
        return area;
    }

    /// <summary>The name, and the field that takes its place while it is edited.</summary>
    private static (Label Name, TextField Field, Node Edit) Name(Node area)
    {
        // The label and its edit button share one parent, so a single Active flag hides both while
        // the field is in use.
        var shown = area.AddChild("Shown").Stretch();
        var name = shown.Value("", (TextStyle.Heading with { Size = 56 }).Left.OneLine).Stretch(right: 100);
        var edit = shown.IconButton(Icons.Edit, size: 84).At(Anchor.Right);
        var field = area.TextField("EnterName").Hidden();
        field.CharacterLimit = LongestName;

        // The field is made active and writable before it takes the focus, which is why Focus
        // comes last.
        edit.Clicked += () =>
        {
            (shown.Active, field.Node.Active, field.ReadOnly) = (false, true, false);
            field.Focus();
        };
        // Restores the label however the edit ended. The text is not copied here; the view has
        // both the label and the field for that.
        field.EditEnded += _ => (shown.Active, field.Node.Active) = (true, false);
        return (name, field, edit.Node);
    }

    private static Label SongCount(Node row, Vector2 side, Sprite icon, string key)
    {
        // Two tiles of this width at opposite ends of the row leave exactly one Gap between them.
        var tile = Tile(row.AddChild().Sized((RowWidth - Theme.Gap) / 2, 170).At(side));
        tile.Text(key, TextStyle.Caption).TopBand(18, 50, Theme.Gap / 2);
        tile.Icon(icon, 52, Theme.Lilac).At(Anchor.Bottom, -104, 32);
        return tile.Value("", TextStyle.Heading.Left).BottomBand(20, 76, left: 160, right: Theme.Gap);
    }

    private static Label SkinCount(Node tile, SkinLevel quality, Color color)
    {
        // Each column is 884 / 4 = 221 wide and its place comes from the level's number, so the
        // layout relies on SkinLevel running from 0 for C to 3 for S.
        const float width = RowWidth / 4;
        var column = tile.AddChild(quality.ToString())
            .Sized(width, 160)
            .At(Anchor.BottomLeft, (int)quality * width, 12);

        // As on a skin's card: one star for each step above the lowest quality.
        var band = column.Pill(color.WithAlpha(0.3f)).At(Anchor.Top, y: -8).Sized(160, 56).Node;
        // Three stars stand at -44, 0 and 44. For level B, numbered 1, the first takes the colour
        // and the other two stay dark; for C all three are dark.
        for (var mark = 0; mark < (int)SkinLevel.S; mark++)
            band.Icon(Icons.PlainStar, 40, mark < (int)quality ? color : Theme.Well).Node.X = (mark - 1) * 44;
        return column.Value("", TextStyle.Heading).BottomBand(10, 76);
    }

    /// <param name="room">What the caption leaves free for the control.</param>
    private static Node Setting(Node panel, Sprite icon, string key, float room)
    {
        var row = Tile(Row(panel, SettingHeight));
        row.Icon(icon, 52, Theme.Lilac).At(Anchor.Left, 36);
        // The caption stops short of the right end by the room asked for, so a long translation
        // does not run under the control.
        row.Text(key, TextStyle.Strong.Left).Stretch(left: 116, right: room);
        return row;
    }

    private static (Button Button, Graphic On, Node Knob) Switch(Node row)
    {
        // The track is inset + travel + knob + inset long. The knob rests 10 from the left end,
        // and moved by KnobTravel it stops 10 from the right end.
        const float knob = 80;
        const float inset = 10;
        var track = row.Pill(Theme.Night)
            .At(Anchor.Right, -Theme.Gap)
            .Sized(PersonalInfoView.KnobTravel + knob + 2 * inset, knob + 2 * inset)
            .Node;
        // Shrinks the finished switch, so its height of 100 shows as 72. The knob's travel is
        // still counted in unscaled units.
        track.Scale = new Vector2(0.72f);
        var on = track.Pill(Theme.MintFill);
        // The slide begins at the inset, so the knob's rest position is simply 0. It is made after
        // the green pill so that the knob stays on top.
        var slide = track.AddChild("Slide").Stretch(left: inset);
        return (track.Add<Button>().WithSound(), on, slide.Pill(Color.White).At(Anchor.Left).Sized(knob, knob).Node);
    }

    private static LanguageDropDown Languages(Node row)
    {
        // The drop-down gets the functions that build its list and options rather than ready
        // nodes, so it can make them when it needs them.
        var (frame, caption) = row.DropDownFrame();
        frame.At(Anchor.Right, -Theme.Gap / 2).Sized(430, 92);
        return frame.Add(
            new LanguageDropDown
            {
                Caption = caption,
                BuildList = Fields.OptionList,
                BuildOption = Fields.Option,
            }
        );
    }

    private static Node AwardBadge(Node button)
    {
        var badge = button.Pill(Theme.GoldFill).At(Anchor.TopRight, 50, 18).Sized(176, 60).Node;
        badge.Icon(Icons.Coin, 64).At(Anchor.Left, -6);
        // The amount is read from the view's constant, so the badge follows when the award
        // changes.
        badge
            .Value($"+{PersonalInfoView.bindAward}", TextStyle.Badge.In(Theme.Ink) with { Size = 36 })
            .Stretch(left: 54, right: 10);
        return badge;
    }
}
