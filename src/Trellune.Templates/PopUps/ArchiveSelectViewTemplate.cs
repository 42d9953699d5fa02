/*
 * Builds the dialog that asks whether to keep the local or the cloud save. Two tall buttons share
 * one row of the dialog, and a single marker ring is laid over them to point out the selected one.
 * ArchiveSelectView gets the buttons, the marker and the confirm and close controls.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class ArchiveSelectViewTemplate
{
    private const float ChoiceHeight = 230;
    /// <summary>
    /// Taken from the view so that the ring drawn here and the offset used there stay equal.
    /// </summary>
    private const float Margin = ArchiveSelectView.MarkerMargin;

    [Address(ViewNames.ArchiveSelect)]
    public static ArchiveSelectView Build() =>
        Dialog.Screen<ArchiveSelectView>(
            Layers.PopUp,
            dialog =>
            {
                // The choices start at 0 and at 238 plus a gap, so the second ends at 468 plus a
                // gap. The row's height leaves one more gap below it.
                var choices = dialog
                    .Title("SaveChoiceTitle")
                    .Message("SaveChoiceMessage")
                    .Row(2 * ChoiceHeight + 2 * Theme.Gap + 8);
                return new()
                {
                    local = Choice(choices, 0, Icons.Home, "SaveLocal", "SaveLocalLine"),
                    cloud = Choice(choices, ChoiceHeight + Theme.Gap + 8, Icons.Cloud, "SaveCloud", "SaveCloudLine"),
                    select = Marker(choices),
                    confirm = dialog.PrimaryButton("OK"),
                    close = dialog.Panel.CloseButton(),
                };
            }
        );

    private static Button Choice(Node parent, float top, Sprite icon, string nameKey, string lineKey)
    {
        var node = Hang(parent.Pill(Theme.Well, Theme.CardRadius).Named(nameKey).Node, top, ChoiceHeight, 0);
        node.Pill(Theme.VioletFill).At(Anchor.Left, 32).Sized(140, 140).Node.Icon(icon, 80);
        node.Text(nameKey, TextStyle.Heading.Left with { Size = 46 }).TopBand(24, 76, left: 200, right: 50);
        node.Text(lineKey, TextStyle.Caption.Left).TopBand(98, 112, left: 200, right: 24);
        return node.Add<Button>().WithSound();
    }

    private static Node Marker(Node parent)
    {
        // The ring has a clear fill, so the choice shows through. It is larger than a choice by
        // Margin on each side, which is also its outline's width. It must be made after both
        // choices to be drawn over them.
        var ring = parent.Pill(Color.White, Theme.CardRadius + Margin).Named("Marker");
        (ring.Fill, ring.OutlineColor, ring.OutlineWidth) = (Color.Clear, Theme.Mint, Margin);
        ring.Node.Pill(Theme.MintFill).At(Anchor.TopRight, 16, 16).Sized(68, 68).Node.Icon(Icons.Tick, 40);
        return Hang(ring.Node, -Margin, ChoiceHeight + 2 * Margin, -Margin);
    }

    /// <summary>The pivot is on the top edge, so that the marker lines up with a choice by its y alone.</summary>
    private static Node Hang(Node node, float top, float height, float side)
    {
        node.Pivot = Anchor.Top;
        return node.TopBand(top, height, side);
    }
}
