/*
 * Builds the song list's page: a stage with the carousel of new songs above, and the tag bar with
 * the song rows below. Build makes the containers first and then fills the MusicListView, whose
 * entries add the stage's layers from back to front: staves, light, flash, carousel, sparkles,
 * tone arm. These layers take their height from NewSongItemTemplate, so that they stay centred on
 * the record of the card in the middle.
 */
using Trellune.Screens;

namespace Trellune.Templates;

public static class MusicListViewTemplate
{
    /// <summary>What the top bar and the music-power strip take.</summary>
    private const float HeaderHeight = 284;
    /// <summary>
    /// A card's height and 24 to spare, 524 in all. The lists begin below it, at 284 + 524 = 808.
    /// </summary>
    private const float StageHeight = NewSongItemTemplate.Height + 24;
    /// <summary>
    /// The cards hang at half the stage's height, so the record's offset from the card's middle is
    /// also its offset from the stage's middle.
    /// </summary>
    private const float DiscY = NewSongItemTemplate.DiscY;

    [Address(ViewNames.MusicList)]
    public static MusicListView Build() =>
        Screen.Build(
            Layers.Page,
            screen =>
            {
                screen.Night();
                var content = screen.AddChild("Content").Stretch();
                var stage = content.AddChild("NewSongs").TopBand(HeaderHeight, StageHeight);
                var lists = content.AddChild("Lists").Stretch(top: HeaderHeight + StageHeight);

                // The rows run on under the tab bar's rounded corners.
                var rows = lists
                    .AddChild("Songs")
                    .Stretch(top: SongTabParts.TagBarHeight, bottom: Theme.TabBarHeight - 16);
                return new MusicListView
                {
                    content = content,
                    newSongArea = stage,
                    listArea = lists,
                    bgDeco = stage.Staves(top: -60),
                    bgLight = Light(stage),
                    bgLight1 = Flash(stage),
                    newSongScrollRect = Carousel(stage),
                    newSongParticle = Sparkles(stage),
                    czRt = ToneArm(stage),
                    uiList_tagPanel = lists.AddChild("Tags").TopBand(0, SongTabParts.TagBarHeight).TagBar(),
                    uiList_musicList = rows.SongRows(),
                    noCollectionImg = rows.EmptyState(Icons.HeartOutline, "NoFavourites"),
                };
            }
        );

    private static Image Light(Node stage)
    {
        // The rose glow stays out of the returned value: the view gets the rays, and what it does
        // to that image leaves the glow as it is.
        stage.Glow(Theme.Rose.WithAlpha(0.55f), 720).At(Anchor.Center, y: DiscY);
        return stage.Icon(Assets.Sprite("pictures/common/rays.svg"), 820, Theme.Lilac).At(Anchor.Center, y: DiscY);
    }

    /// <summary>
    /// Starts invisible, with its own CanvasGroup, so that its alpha can change without touching
    /// the light behind it.
    /// </summary>
    private static CanvasGroup Flash(Node stage) =>
        stage.Glow(Color.White, 420).At(Anchor.Center, y: DiscY).Node.Add(new CanvasGroup { Alpha = 0 });

    private static NewSongScrollRect Carousel(Node stage)
    {
        var window = stage.AddChild("Carousel").Stretch();

        // One pitch, which is half the screen, to the left of the middle.
        var cards = window.AddChild("Cards");
        // Both anchors are the same point, so the content does not stretch with its window. Its
        // origin is the middle of the window's left side.
        var origin = new Vector2(0, 0.5f);
        cards.SetAnchors(origin, origin);
        // The heading hangs on the stage and not on the cards, so it stays in place while they
        // scroll.
        stage
            .Text("NewThisWeek", (TextStyle.Strong with { Size = 38, Raised = true }).Left.In(Theme.Gold))
            .At(Anchor.TopLeft, Theme.Margin, -4)
            .Sized(350, 52);
        // Without inertia and without a limit the scroller neither glides on nor stops at an end
        // by itself, so where the cards come to rest is up to NewSongScrollRect.
        return window.Add(
            new NewSongScrollRect
            {
                Content = cards,
                Horizontal = true,
                Vertical = false,
                Inertia = false,
                Limit = ScrollLimit.None,
            }
        );
    }

    private static Node ToneArm(Node stage)
    {
        var arm = stage.Picture(SongTabParts.Art("tone-arm")).Sized(112, 208).Node;

        // It turns about the hinge in the picture.
        arm.Pivot = new Vector2(0.5f, 0.81f);
        // The position is that of the pivot, so this is where the hinge lies: 130 above the
        // record's middle, at 76 + 130 = 206. Change the pivot and the whole arm shifts.
        arm.Position = new Vector2(172, DiscY + 130);
        return arm;
    }

    /// <summary>
    /// The emitter's box is as large as the record, so the ring follows the record's edge when
    /// DiscSize changes.
    /// </summary>
    private static ParticleEmitter Sparkles(Node stage) =>
        stage
            .AddChild("Sparkles")
            .At(Anchor.Center, y: DiscY)
            .Sized(NewSongItemTemplate.DiscSize, NewSongItemTemplate.DiscSize)
            .Add(
                new ParticleEmitter
                {
                    Sprite = Icons.Sparkle,
                    Shape = EmitterShape.Ring,
                    Loop = true,
                    Rate = 5,
                    Direction = (-20, 200),
                    Speed = (30, 70),
                    Lifetime = (1.2f, 2),
                    Size = (16, 34),
                    Spin = (-60, 60),
                    SizeOverLife = [0, 1, 0.6f],
                    Colors = [Theme.Gold, Theme.Sky, Color.White],
                }
            );
}
