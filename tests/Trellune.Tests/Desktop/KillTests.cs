/*
 * Checks that a sudden kill costs a player no change older than a second. A world in this process
 * first saves coins and unlocked songs to one data folder; each round then starts the real program
 * on that folder and kills it by disposing it, either during the start-up or after a spell of
 * liking songs. The dictionary owed carries the likes that the next start to reach the hall must
 * show.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Trellune.Tests;

/// <summary>
/// Kills the real program at random moments. <c>TRELLUNE_KILLS=50 ./test --filter KillTests</c> is the long run;
/// <c>TRELLUNE_KILL_SEED</c> replays the moments of an earlier run, whose seed the test prints.
/// </summary>
public sealed class KillTests(ITestOutputHelper output)
{
    private const int Coins = 1234;
    private const int LongestPauseMilliseconds = 600;

    /// <summary>One kill in this many, on average, falls into the start-up, which saves too.</summary>
    private const int StartUpEvery = 3;

    private static readonly TimeSpan StartUp = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan SafeAge = TimeSpan.FromSeconds(1);

    private static int Kills => int.Parse(Environment.GetEnvironmentVariable("TRELLUNE_KILLS") ?? "1");

    private static int Seed =>
        Environment.GetEnvironmentVariable("TRELLUNE_KILL_SEED") is { } seed ? int.Parse(seed) : Random.Shared.Next();

    [LinuxFact]
    public void A_killed_game_starts_again_with_everything_older_than_a_second()
    {
        // Read once: without the environment variable, each read of Seed draws another number, and
        // the printed seed would not be the one in use.
        var seed = Seed;
        output.WriteLine($"TRELLUNE_KILL_SEED={seed} TRELLUNE_KILLS={Kills} replays this run.");
        var dice = new Random(seed);
        using var data = new TempFolder();
        using var screen = new VirtualScreen();
        using (var first = TestGame.Returning(new() { DataFolder = data.Path }))
        {
            Game.CurrencyManager.Instance.CoinNum = Coins;
            foreach (var song in first.Manager.musicCenter.MusicList.Values)
                song.musicData.IsUnlock = true;
        }

        Dictionary<string, bool> owed = [];
        // One start more than there are kills to time: the last one skips the start-up branch, so
        // it always checks what the kill before it left.
        for (var kill = 1; kill <= Kills + 1; kill++)
        {
            using var game = new GameInWindow(screen, data.Path);
            if (kill <= Kills && dice.Next(StartUpEvery) == 0)
            {
                // A kill in the start-up taps no hearts, so owed stays valid for the next round.
                Thread.Sleep(StartUp * dice.NextDouble());
                continue;
            }

            game.WaitFor("way back");
            var likes = game.ActUntil(sight => sight.Likes is not null, game.Click).Likes!;
            Assert.All(owed, song => Assert.Equal(song.Value, likes.Contains(song.Key)));
            output.WriteLine($"Start {kill} has kept the {owed.Count} changes older than a second.");
            if (kill <= Kills)
                owed = TapHearts(game, SafeAge + LongestPlay * dice.NextDouble(), dice);
        }

        Assert.DoesNotContain(File.ReadLines(data["trellune.log"]), line => line.Contains(" Error "));
        using var last = TestGame.Returning(new() { DataFolder = data.Path });
        Assert.Equal(Coins, last.Coins);
    }

    /// <summary>Likes and unlikes songs for a time. Answers, by song, the changes that are by then too old to be lost.</summary>
    private static Dictionary<string, bool> TapHearts(GameInWindow game, TimeSpan duration, Random dice)
    {
        // A later tap on the same song replaces its entry. If that tap is too recent at the end,
        // the song is left out altogether, as either state may then be on disk.
        Dictionary<string, (bool Liked, TimeSpan SeenAt)> changes = [];
        var clock = Stopwatch.StartNew();
        while (changes.Count == 0 || clock.Elapsed < duration)
        {
            var before = game.ActUntil(sight => sight.Asks != "patience", _ => { });
            var after = game.ActUntil(sight => sight.Likes != before.Likes, game.Click);
            // The time counts from the first change, so a slow start does not use it up.
            if (changes.Count == 0)
                clock.Restart();
            // Union without intersection leaves the songs that changed: "a,b" before and "b,c"
            // after give a, now unliked, and c, now liked.
            foreach (var song in Songs(before).Union(Songs(after)).Except(Songs(before).Intersect(Songs(after))))
                changes[song] = (Songs(after).Contains(song), clock.Elapsed);
            Thread.Sleep(dice.Next(LongestPauseMilliseconds));
        }
        return changes
            .Where(change => clock.Elapsed - change.Value.SeenAt > SafeAge)
            .ToDictionary(change => change.Key, change => change.Value.Liked);

        static string[] Songs(Sight sight) => sight.Likes!.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }
}
