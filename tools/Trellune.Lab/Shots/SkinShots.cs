/*
 * Plays the same generated chart with each skin in one game and shoots it at fixed board times.
 * The chart repeats one passage after a climax mark, so the normal and climax pictures show
 * matching moments. Each round hides the views and waits for EventObj before the next skin is
 * used.
 */
using Trellune.Game;
using Trellune.Templates;
using Trellune.Testing;
using static Trellune.Testing.Chart;

namespace Trellune.Lab;

/// <summary>Every skin on the board with hits in flight, before and in the climax, and each flash at a song's end.</summary>
public sealed class SkinShots : IShotSeries
{
    /// <summary>Milliseconds from one passage to the next.</summary>
    private const float PassageLength = 3200;

    private static readonly string Song = Of(
        Passage(0),
        Mark(PassageLength, PressKeys.ClimaxStart),
        Passage(PassageLength)
    );

    public bool ShowsTexts => false;

    public void Take(Studio studio)
    {
        using var game = TestGame.PastTutorial(studio.Options);
        Bot.Start();
        foreach (var look in SkinLooks.All)
        {
            SkinManager.Instance.UseSkin(look.Name);
            game.OpenChart(Song);
            game.StartPlay();
            foreach (var (phase, start) in new[] { ("normal", 0), ("climax", PassageLength) })
            {
                // The second shot falls within the hold: 1950 lies between 1600 and 2400, and in
                // the climax 3200 + 1950 = 5150 lies between 4800 and 5600.
                ShootAt(start + 1320, $"{phase}-tap");
                ShootAt(start + 1950, $"{phase}-hold");
            }
            // Only a skin that has this asset gets the shot, so the wait for its alpha isn't
            // entered for the others.
            if (Assets.Has(SkinAddresses.Accomplished(look.Name)))
            {
                game.RunUntil(() => game.Board.AccomplishedCg.Alpha > 0.95f);
                studio.Shoot(game, $"skin-{look.Folder}-accomplished");
            }
            ViewManager.HideAllView(destroyView: false);
            game.RunUntil(() => game.Manager.EventObj.Active);

            void ShootAt(float milliseconds, string name)
            {
                // Waiting on the board's own clock keeps the moment the same however long opening
                // the chart took.
                game.RunUntil(() => game.Board.BoardTime >= Rhythm.ToSeconds(milliseconds));
                studio.Shoot(game, $"skin-{look.Folder}-{name}");
            }
        }
    }

    private static Entry[] Passage(float start) =>
        [.. Taps(4, start, gap: 400), .. Hold(start + 1600, start + 2400), .. Pair(start + 2400)];
}
