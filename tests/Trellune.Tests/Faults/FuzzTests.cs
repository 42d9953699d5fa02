using System.Globalization;
using Trellune.Foundation;
using Trellune.Game;
using Xunit.Abstractions;

namespace Trellune.Tests;

/// <summary>
/// Files from outside the game, spoilt many ways, through the game's own start-up, loaders and restore. None may
/// throw past the game, refuse a start for good, or leave a value that the game itself would never write. A few runs
/// by default; TRELLUNE_FUZZ gives as many as it says.
/// </summary>
public sealed class FuzzTests(ITestOutputHelper output)
{
    private const int Seed = 16;

    /// <summary>TRELLUNE_FUZZ_ONLY picks out one run to look into; the ones before it are only spoilt, not tried.</summary>
    private static bool Skipped(int run) => LookedInto is { } only && run != only;

    private static int? LookedInto =>
        int.TryParse(
            Environment.GetEnvironmentVariable("TRELLUNE_FUZZ_ONLY"),
            CultureInfo.InvariantCulture,
            out var only
        )
            ? only
            : null;

    private static int Runs(int quick) =>
        int.TryParse(Environment.GetEnvironmentVariable("TRELLUNE_FUZZ"), CultureInfo.InvariantCulture, out var runs)
            ? runs
            : quick;

    [Fact]
    public void Spoilt_preferences_never_stop_a_start_for_good()
    {
        using var original = new TempFolder();
        var options = new TestOptions { DataFolder = original.Path };
        using (TestGame.Bare(options, TestGame.StoreReturningPlayer))
        {
            CurrencyManager.Instance.CoinNum = 1234;
            SdkHelper.Save();
        }
        var (save, copy) = (
            File.ReadAllBytes(original["preferences.json"]),
            File.ReadAllBytes(original["preferences.json.bak"])
        );
        var mutator = new Mutator(Seed);
        var tally = new Tally(output);

        for (var run = 0; run < Runs(12); run++)
        {
            using var data = new TempFolder();
            File.WriteAllBytes(data["preferences.json"], mutator.Next(save));
            if (run % 3 == 1)
                File.WriteAllBytes(data["preferences.json.bak"], mutator.Next(copy));
            else if (run % 3 == 2)
                File.WriteAllBytes(data["preferences.json.bak"], copy);
            tally.Try(
                run,
                () =>
                {
                    var folder = new TestOptions { DataFolder = data.Path };
                    using (var game = new TestGame(folder))
                    {
                        UntilTheCatalogueIsBuilt(game);
                        tally.Count(Preferences.Current.Trouble.ToString());
                        tally.Check(run, GameValues.Outside());
                    }
                    using var again = new TestGame(folder);
                    UntilTheCatalogueIsBuilt(again);
                }
            );
        }
        tally.AssertClean();
    }

    [Fact]
    public void A_spoilt_cloud_save_is_refused_whole_or_holds_only_what_the_game_writes()
    {
        var save = VeteranSave();
        var mutator = new Mutator(Seed);
        var tally = new Tally(output);
        using var game = TestGame.Bare();
        var before = PlayerCenter.Instance.GetUserSave();

        for (var run = 0; run < Runs(300); run++)
        {
            var bent = mutator.Next(save);
            tally.Try(
                run,
                () =>
                {
                    if (!PlayerCenter.Instance.SetUserSave(bent))
                    {
                        tally.Count("refused");
                        if (PlayerCenter.Instance.GetUserSave() != before)
                            tally.Check(run, ["a refused save changed the progress"]);
                        return;
                    }
                    tally.Count("accepted");
                    tally.Check(run, GameValues.Outside());
                    before = PlayerCenter.Instance.GetUserSave();
                    game.Step();
                }
            );
            if (run % 100 == 99)
                tally.Try(
                    run,
                    () =>
                    {
                        game.Restart();
                        tally.Check(run, GameValues.Outside());
                        before = PlayerCenter.Instance.GetUserSave();
                    }
                );
        }
        tally.AssertClean();
    }

    [Theory]
    [InlineData("songs/catalogue.json", 6)]
    [InlineData("tables/all-in-one.json", 6)]
    public void Spoilt_content_starts_the_game_or_ends_the_start_with_one_sentence(string file, int quick)
    {
        using var content = new ContentCopy();
        var original = File.ReadAllBytes(Path.Combine(Repository.Content, file));
        var mutator = new Mutator(Seed);
        var tally = new Tally(output);

        for (var run = 0; run < Runs(quick); run++)
        {
            content.Spoil(file, "");
            var spoilt = mutator.Next(original);
            File.WriteAllBytes(Path.Combine(content.Options.ContentFolder, file), spoilt);
            if (run == LookedInto)
                File.WriteAllBytes(
                    Path.Combine(Path.GetTempPath(), $"trellune-fuzz-{run}-{Path.GetFileName(file)}"),
                    spoilt
                );
            tally.Try(
                run,
                () =>
                {
                    var thrown = Record.Exception(() =>
                    {
                        using var game = new TestGame(content.Options, TestGame.StoreReturningPlayer);
                        var apology = game.StartUp.ERRTIP.Node.Parent!;
                        var launched = game.Calendar.Now;
                        game.RunUntil(
                            () => game.StartUp.IsDestroyed || apology.Active || WaitsForADownload(game, launched),
                            seconds: 60
                        );
                        if (!game.StartUp.IsDestroyed)
                        {
                            tally.Count(
                                apology.Active
                                    ? "stopped on the start-up screen, which names the file"
                                    : "tries the download of its song again and again, as it does for a server that is down"
                            );
                            return;
                        }
                        tally.Count("started");
                        tally.Check(run, GameValues.Outside());
                    });
                    if (
                        (thrown is AggregateException logged ? logged.InnerException : thrown)
                        is StartupException refusal
                    )
                    {
                        Assert.DoesNotContain('\n', refusal.Message);
                        tally.Count("refused");
                    }
                    else if (thrown is not null)
                        throw thrown;
                }
            );
        }
        tally.AssertClean();
    }

    /// <summary>Whether the start-up is still trying a song's file that the catalogue sends it to download.</summary>
    private static bool WaitsForADownload(TestGame game, DateTimeOffset launched)
    {
        var songs = game.Manager.musicCenter;
        var song = game.Manager.SelectedMusic;
        return game.Calendar.Now - launched > TimeSpan.FromSeconds(30)
            && songs is not null
            && (
                songs._clipInfos.GetValueOrDefault(song)?.AddressType == AddressType.Http
                || songs._jsonInfos.GetValueOrDefault(song)?.AddressType == AddressType.Http
            );
    }

    /// <summary>By then every service has read what it keeps in the preferences.</summary>
    private static void UntilTheCatalogueIsBuilt(TestGame game) =>
        game.RunUntil(() => game.Manager.musicCenter is { AllSong.Count: > 0 });

    private static string VeteranSave()
    {
        using var game = TestGame.Bare(prepare: () => SdkHelper.SetInt(PVPManager.CupsKey, 40));
        var song = game.Manager.musicCenter.MusicList[GameManager.DefaultSong].musicData;
        (song.IsUnlock, song.IsLike, song.Score, song.StarNum, song.FinishNum) = (true, true, 700, 2, 4);
        CurrencyManager.Instance.CoinNum = 1234;
        SkinManager.Instance.UnlockedSkin("Skin6");
        return PlayerCenter.Instance.GetUserSave();
    }

    /// <summary>Counts the outcomes and keeps the faults, so that one run shows them all.</summary>
    private sealed class Tally(ITestOutputHelper output)
    {
        private readonly List<string> faults = [];
        private readonly SortedDictionary<string, int> outcomes = [];

        /// <summary>Counts an outcome; the numbers in it are left out, so that alike ones are counted together.</summary>
        public void Count(string outcome)
        {
            outcome = string.Concat(outcome.Select(character => char.IsAsciiDigit(character) ? '#' : character));
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        public void Check(int run, IEnumerable<string> outside)
        {
            foreach (var value in outside)
                faults.Add($"run {run}: {value}");
        }

        public void Try(int run, Action act)
        {
            if (Skipped(run))
                return;
            try
            {
                act();
            }
            catch (Exception error)
            {
                faults.Add($"run {run}: {error.GetType().Name}: {error.InnerException?.Message ?? error.Message}");
                if (LookedInto is not null)
                    output.WriteLine(error.ToString());
            }
        }

        public void AssertClean()
        {
            output.WriteLine(string.Join(", ", outcomes.Select(pair => $"{pair.Key} {pair.Value}")));
            output.WriteLine($"{faults.Count} faults");
            faults.ForEach(output.WriteLine);
            Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
        }
    }
}
