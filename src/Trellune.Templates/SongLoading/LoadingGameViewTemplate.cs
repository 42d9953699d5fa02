/*
 * Draws the screen shown while a song loads: a turning record with its arm, a small piano, a quote
 * and a progress bar. Two animators drive it. The one on the screen has the opening and rest
 * clips, the one on the deck loops the record's turn. Keys adds its tints to that same looping
 * clip, so the tune can't drift out of step with the record. The quote and the progress group
 * start transparent and lie outside the scene, which leaves them untouched by the opening fade.
 */
using Trellune.Screens;

namespace Trellune.Templates;

/// <summary>A record is put on while the song loads.</summary>
public static class LoadingGameViewTemplate
{
    private const float RecordSize = 600;
    private const float DeckY = 300;
    private const float SecondsPerTurn = 2.4f;
    private const int KeyCount = 9;
    private const float KeyWidth = 74;

    /// <summary>The keys that the little piano plays during one turn of the record.</summary>
    private static readonly int[] Tune = [0, 2, 4, 7, 8, 5, 3, 1];
    private static readonly Color[] NoteColors = [Theme.Gold, Theme.Rose, Theme.Sky, Theme.Mint];

    [Address(ViewNames.LoadingGame)]
    public static LoadingGameView Build() =>
        Screen.Build(
            Layers.Loading,
            screen =>
            {
                var scene = screen.AddChild("Scene").Stretch();
                scene.Night();
                var deck = scene.AddChild("Deck").At(Anchor.Center, y: DeckY);
                deck.Glow(Theme.Rose.WithAlpha(0.5f), 1250);
                // Added before the record, so that the notes come out from behind its rim.
                var notes = Notes(deck);
                var record = deck.Icon(Assets.Sprite("pictures/common/record.svg"), RecordSize).Node;
                // The pivot set next is the point about which the opening swings the arm; with a
                // centred pivot the arm would spin on its middle.
                var arm = deck.Picture(Assets.Sprite("pictures/loading/arm.svg")).Node;
                (arm.Pivot, arm.Position) = (new Vector2(0.7f, 0.81f), new Vector2(300, 250));
                var piano = scene.AddChild("Piano").At(Anchor.Center, y: -165);

                // A full turn ends in the pose it began with, and the linear ease keeps the speed
                // even, so the loop shows no seam.
                var playing = new AnimationClip("Playing") { Loop = true }.Rotate(
                    record,
                    (0, 0),
                    (SecondsPerTurn, -360, Ease.Linear)
                );
                Keys(piano, playing);

                var quote = screen
                    .Value("", TextStyle.Body with { Size = 44, Color = Theme.Text })
                    .At(Anchor.Center, y: -420)
                    .Sized(1000, 230);
                quote.Alpha = 0;
                var foot = screen.AddChild("Progress").At(Anchor.Center, y: -640);
                // The rest clip has no tracks, so playing it moves nothing.
                return new LoadingGameView
                {
                    anim = screen.Add(
                        new Animator(Opening(scene, deck, arm, piano), new AnimationClip(LoadingGameView.RestClip))
                    ),
                    anim2 = deck.Add(new Animator(playing)),
                    progressGroup = foot.Add(new CanvasGroup { Alpha = 0 }),
                    Typewriter = quote.Node.Add(new Typewriter { OutputSpeed = 45, FadeRange = 8 }),
                    progress = foot.LoadingTrack(),
                    progressText = foot.Value("", TextStyle.Strong).At(Anchor.Center, y: -75).Sized(300, 64),
                    Particle = notes,
                };
            }
        );

    /// <summary>
    /// The parts overlap in time: the scene fades in, the deck springs up from 0.2 s, the piano
    /// from 0.35 s, and the arm swings from 24 degrees onto the record as the deck settles.
    /// </summary>
    private static AnimationClip Opening(Node scene, Node deck, Node arm, Node piano)
    {
        var opening = new AnimationClip(LoadingGameView.OpeningClip)
            .Fade(scene.Add<CanvasGroup>(), (0, 0), (0.35f, 1))
            .Scale(deck, (0.2f, 0), (0.7f, 1, Ease.OutBack))
            .Scale(piano, (0.35f, 0), (0.8f, 1, Ease.OutBack))
            .Rotate(arm, (0.65f, 24), (1, 0));
        // Applies the first pose at once. Without it the finished scene could be seen for a frame
        // before the clip plays.
        opening.Sample(0);
        return opening;
    }

    /// <summary>
    /// Draws the keys and adds one tint track for each key in the tune. A key can sound once per
    /// turn, since IndexOf finds just its first place in Tune.
    /// </summary>
    private static void Keys(Node piano, AnimationClip playing)
    {
        // 2.4 s over 8 notes gives 0.3 s a note, so the last one ends exactly with the turn.
        var beat = SecondsPerTurn / Tune.Length;
        piano.Card(Theme.SmallRadius).At(Anchor.Center).Sized(KeyCount * KeyWidth + 30, 196);
        for (var i = 0; i < KeyCount; i++)
        {
            // The integer division gives 4, so the offsets run from -296 to 296 with key 4 in the
            // middle. An even KeyCount would put the row off centre.
            var key = piano
                .Pill(Theme.Text, radius: 12)
                .At(Anchor.Center, (i - KeyCount / 2) * KeyWidth)
                .Sized(KeyWidth - 6, 160);
            // Key 4 is step 2: it starts at 0.6 s, is fully Sky at 0.645 s and is back to plain at
            // 0.9 s. Key 6 is not in the tune, so IndexOf gives -1 and it stays unlit.
            if (Array.IndexOf(Tune, i) is >= 0 and var step)
                playing.Tint(
                    key,
                    (step * beat, Theme.Text),
                    ((step + 0.15f) * beat, NoteColors[step % NoteColors.Length]),
                    ((step + 1) * beat, Theme.Text, Ease.InQuart)
                );
        }
        // Each number is the white key to the left of a black one. 2 and 6 are left out, as a
        // piano has no black key there. Added last to lie over the white keys.
        foreach (var leftNeighbour in new[] { 0, 1, 3, 4, 5, 7 })
            piano
                .Pill(Theme.Ink, radius: 8)
                .At(Anchor.Center, (leftNeighbour + 0.5f - KeyCount / 2) * KeyWidth, 36)
                .Sized(42, 96);
    }

    /// <summary>
    /// The node is as large as the record, so the ring follows its edge. Gravity points up here and
    /// carries the notes away from the deck.
    /// </summary>
    private static ParticleEmitter Notes(Node deck) =>
        deck.AddChild("Notes")
            .Sized(RecordSize, RecordSize)
            .Add(
                new ParticleEmitter
                {
                    Sprite = Icons.Note,
                    Colors = NoteColors,
                    Shape = EmitterShape.Ring,
                    Loop = true,
                    Rate = 8,
                    Direction = (-20, 200),
                    Speed = (110, 190),
                    Gravity = new Vector2(0, 50),
                    Lifetime = (1.2f, 1.8f),
                    Size = (48, 88),
                    Rotation = (-20, 20),
                    SizeOverLife = [0.4f, 1, 1],
                }
            );
}
