/*
 * Builds a page out of the shared widgets, filled by one helper each for buttons, controls and
 * icons, and pictures it. The same page then stays beneath the open drop-down and the network
 * panel, and the list of languages comes last. Each overlay is closed before the next one opens,
 * so that it does not show in the wrong picture.
 */
using System.Reflection;
using Trellune.Templates;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The shared widgets on one page, a pop-up over that page, and the list of languages.</summary>
public sealed class FoundationShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        var page = game.Manager.mainCanvas.AddChild("Widgets").Stretch();
        page.PageHeader("Language");
        // The three bands must not overlap: the buttons end at 200 + 480 = 680, the card reaches
        // from 700 to 1260, and the icons begin at 1310.
        AddButtons(page.AddChild().TopBand(200, 480, Theme.Margin));
        var dropDown = AddControls(page.Card().TopBand(700, 560, Theme.Margin).Node);
        AddIcons(page.AddChild().TopBand(1310, 500, Theme.Margin));
        game.Run(0.3);
        studio.Shoot(game, "widgets");

        game.Tap(dropDown);
        game.Run(0.3);
        studio.Shoot(game, "widgets-drop-down");
        dropDown.Close();

        game.Open<NetworkPanel>(ViewNames.Network);
        studio.Shoot(game, "network-panel");
        ViewManager.HideView(ViewNames.Network);

        game.Open<LanguageView>(ViewNames.Language);
        studio.Shoot(game, "language-list");
    }

    /// <summary>
    /// Five wide buttons, one for each style, fill two columns and three rows by their anchors. The
    /// last place holds the small controls, set apart by their offsets from the right edge, with
    /// one switch off and one on.
    /// </summary>
    private static void AddButtons(Node area)
    {
        area.TextButton("Play", ButtonStyle.Primary, 480, icon: Icons.Play).At(Anchor.TopLeft);
        area.TextButton("重试", ButtonStyle.Secondary, 480).At(Anchor.TopRight);
        area.TextButton("Free", ButtonStyle.Positive, 480, icon: Icons.Video).At(Anchor.Left);
        area.TextButton("Claim", ButtonStyle.Gold, 480).At(Anchor.Right);
        area.TextButton("Continue", ButtonStyle.Quiet, 480).At(Anchor.BottomLeft);
        area.IconButton(Icons.Heart, ButtonStyle.Primary).At(Anchor.BottomRight, -360, 16);
        area.Switch().At(Anchor.BottomRight, -170, 30);
        area.Switch().At(Anchor.BottomRight, 0, 30).IsOn = true;
    }

    /// <summary>
    /// Returns the drop-down because the caller opens it for a second picture. It sits between the
    /// field, which ends at 144, and the bar, which starts at 310.
    /// </summary>
    private static DropDown AddControls(Node card)
    {
        card.TextField("Language", Icons.Search).TopBand(40, 104, Theme.Margin);
        card.ProgressBar().TopBand(310, 32, Theme.Margin).Share = 0.6f;
        card.Text("NetworkError", TextStyle.Body).BottomBand(30, 160, Theme.Margin);
        var dropDown = card.DropDown().TopBand(170, 104, Theme.Margin);
        dropDown.Options.AddRange(TableHelper.AllTables.languageType.Data.Select(language => language.ShowName));
        // Chooses the second language, so the options must be filled in first.
        dropDown.Value = 1;
        return dropDown;
    }

    /// <summary>
    /// Finds the icons by reflection, so a new one appears without a change here. Each public
    /// static property of Icons must hold a Sprite, or the cast fails.
    /// </summary>
    private static void AddIcons(Node area)
    {
        const int columns = 9;
        const float step = 112;
        // Whole-number division gives the row: icon 10 lands in column 1 at x = 112, and -10 / 9
        // is -1, so y = -112. Four rows fit into the height of 500, which is room for 36 icons.
        foreach (var (index, icon) in typeof(Icons).GetProperties(BindingFlags.Public | BindingFlags.Static).Index())
            area.Icon((Sprite)icon.GetValue(null)!, 88)
                .At(Anchor.TopLeft, index % columns * step, -index / columns * step);
    }
}
