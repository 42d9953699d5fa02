/*
 * Feeds spoilt preferences, cloud saves and content files to the real game and collects whatever
 * goes wrong. In each test a Mutator with a fixed seed makes the input, Tally.Try runs the game on
 * it and turns an exception into a recorded fault, and GameValues.Outside looks for impossible
 * values. Tally.AssertClean comes last and fails the test if any fault was kept. The input is
 * drawn outside Try, so a skipped run still uses up its random numbers and a later run number
 * keeps its meaning.
 */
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
    /// <summary>
    /// Every test builds its own Mutator from this seed, so a run number from a failure gives the
    /// same spoilt input again. Adding or reordering draws in a loop changes the input of the runs
    /// after it.
    /// </summary>
    private const int Seed = 16;

    /// <summary>TRELLUNE_FUZZ_ONLY picks out one run to look into; the ones before it are only spoilt, not tried.</summary>
    private static bool Skipped(int run) => LookedInto is { } only && run != only;

    /// <summary>
    /// Null, when the variable is missing or no number, means that all runs are tried. Runs count
    /// from 0 and the loop must still reach the chosen one: to look into run 20, TRELLUNE_FUZZ has
    /// to be at least 21 wherever the quick count is lower.
    /// </summary>
    private static int? LookedInto =>
        int.TryParse(
            Environment.GetEnvironmentVariable("TRELLUNE_FUZZ_ONLY"),
            CultureInfo.InvariantCulture,
            out var only
        )
            ? only
            : null;

    /// <summary>
    /// A number in the variable replaces the quick count of every test alike: 500 turns the 12, 300
    /// and 6 runs into 500 each.
    /// </summary>
    private static int Runs(int quick) =>
        int.TryParse(Environment.GetEnvironmentVariable("TRELLUNE_FUZZ"), CultureInfo.InvariantCulture, out var runs)
            ? runs
            : quick;

    /// <summary>
    /// A save that the game wrote whole is used whatever an editor or a tool did to its bytes, and one that is spoilt
    /// gives way to its whole copy; a refused start moves nothing, and nothing outside the data folder is written.
    /// </summary>
    [Fact]
    public void Spoilt_preferences_never_stop_a_start_for_good()
    {
        const int Coins = 1234;
        const string Save = "preferences.json";
        const string Copy = "preferences.json.bak";
        using var original = new TempFolder();
        var options = new TestOptions { DataFolder = original.Path };
        using (TestGame.Bare(options, TestGame.StoreReturningPlayer))
        {
            CurrencyManager.Instance.CoinNum = Coins;
            SdkHelper.Save();
        }
        // A second game changes a setting after the coins were saved, so that save and copy both
        // hold the 1234 coins on which the check below relies.
        using (var game = TestGame.Bare(options))
            game.Manager.configCenter.IsMusic = false;
        var (save, copy) = (File.ReadAllBytes(original[Save]), File.ReadAllBytes(original[Copy]));
        var mutator = new Mutator(Seed);
        var tally = new Tally(output);

        for (var run = 0; run < Runs(12); run++)
        {
            using var data = new TempFolder();
            using var outside = new TempFolder();
            // Place returns whether the file still holds all of the original, which decides below
            // how strict the checks are.
            var saveIsWhole = mutator.Place(data[Save], save, outside.Path);
            // Runs 0, 3, 6 have no copy, runs 1, 4, 7 a copy put there by the mutator, and runs 2,
            // 5, 8 a whole one. Without a copy the flag is false, so nothing is expected of it.
            var copyIsWhole = (run % 3) switch
            {
                1 => mutator.Place(data[Copy], copy, outside.Path),
                2 => Whole(data[Copy], copy),
                _ => false,
            };
            mutator.Stray(data[Save + ".tmp"], outside.Path);
            tally.Try(
                run,
                () =>
                {
                    // Taken before the game starts, as the state that a refused start must leave
                    // and that the outside folder must keep.
                    var (inside, outsideBefore) = (Entries(data.Path, Save + "*"), Entries(outside.Path));
                    var folder = new TestOptions { DataFolder = data.Path };
                    tally.Count("files");
                    TestGame game;
                    try
                    {
                        // Only the refusal over the cipher key is an accepted end. Any other
                        // exception passes the filter by and becomes a fault in Try.
                        game = new TestGame(folder);
                    }
                    catch (StartupException refusal) when (refusal.Message.Contains("another storage.cipherKey"))
                    {
                        tally.Count("refused");
                        if (Entries(data.Path, Save + "*") != inside)
                            tally.Check(run, ["a refused start changed the save"]);
                        return;
                    }
                    using (game)
                    {
                        // The trouble and the coins are looked at only after the services have
                        // read the preferences.
                        UntilTheCatalogueIsBuilt(game);
                        var trouble = Preferences.Current.Trouble;
                        tally.Count(
                            trouble switch
                            {
                                SaveTrouble.None => "loaded whole",
                                SaveTrouble.Recovered when copyIsWhole => "fell back to the copy",
                                SaveTrouble.Recovered => "kept what reads",
                                _ => trouble.ToString(),
                            }
                        );
                        var setAside = Directory.GetFileSystemEntries(data.Path, "*.damaged*");
                        if (setAside.Length > 0)
                            tally.Count("set aside");
                        // A whole save must be used without trouble, and nothing may be set aside,
                        // not even a spoilt copy beside it.
                        if (saveIsWhole && (trouble != SaveTrouble.None || setAside.Length > 0))
                            tally.Check(run, [$"a whole save was not used as it is: {trouble}"]);
                        // The prefix tells the two apart: preferences.json.damaged comes from the
                        // save and does not start with preferences.json.bak.
                        if (copyIsWhole && setAside.Any(entry => Path.GetFileName(entry).StartsWith(Copy)))
                            tally.Check(run, ["a whole copy was set aside"]);
                        if ((saveIsWhole || copyIsWhole) && CurrencyManager.Instance.CoinNum != Coins)
                            tally.Check(run, [$"{CurrencyManager.Instance.CoinNum} coins in place of {Coins}"]);
                        tally.Check(run, GameValues.Outside());
                        // Comes after the coin check, which would otherwise see 1235, and gives
                        // the game a change to store before the next start.
                        CurrencyManager.Instance.AddCurrency(CurrencyManager.Coin, 1);
                    }
                    // The first game is disposed by now. This start reads what it left, and any
                    // trouble found here means that the repair did not last.
                    using (var again = new TestGame(folder))
                    {
                        UntilTheCatalogueIsBuilt(again);
                        if (Preferences.Current.Trouble != SaveTrouble.None)
                            tally.Check(run, [$"the next start found {Preferences.Current.Trouble}"]);
                    }
                    if (Entries(outside.Path) != outsideBefore)
                        tally.Check(run, ["a file outside the data folder was written"]);
                }
            );
        }
        tally.AssertClean();

        // Returns true so that writing the untouched bytes can stand as an arm of the switch
        // above.
        static bool Whole(string path, byte[] bytes)
        {
            File.WriteAllBytes(path, bytes);
            return true;
        }
    }

    /// <summary>The names in a folder and below it, with what each file holds.</summary>
    private static string Entries(string folder, string pattern = "*") =>
        string.Join(
            "\n",
            Directory
                .EnumerateFileSystemEntries(folder, pattern, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(entry =>
                    File.Exists(entry) && new FileInfo(entry).LinkTarget is null
                        ? $"{entry}: {Convert.ToBase64String(File.ReadAllBytes(entry))}"
                        : entry
                )
        );

    [Fact]
    public void A_spoilt_cloud_save_is_refused_whole_or_holds_only_what_the_game_writes()
    {
        // The veteran's game is disposed inside the method, before the game under test starts.
        var save = VeteranSave();
        var mutator = new Mutator(Seed);
        var tally = new Tally(output);
        using var game = TestGame.Bare();
        // The progress that a refused save must leave untouched. It moves on after each accepted
        // save and each restart, because progress carries over from run to run.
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
                    // Lets the game run on with the accepted values, so that one it cannot handle
                    // throws inside Try.
                    game.Step();
                }
            );
            // After runs 99, 199 and 299 the game restarts, which checks the values once more
            // after they have been stored and read back.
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
            // Always made from the untouched original, so damage does not add up from run to run.
            var spoilt = mutator.Next(original);
            File.WriteAllBytes(Path.Combine(content.Options.ContentFolder, file), spoilt);
            // Leaves the spoilt file of the chosen run for inspection: run 3 of
            // songs/catalogue.json becomes trellune-fuzz-3-catalogue.json in the temporary folder.
            if (run == LookedInto)
                File.WriteAllBytes(
                    Path.Combine(Path.GetTempPath(), $"trellune-fuzz-{run}-{Path.GetFileName(file)}"),
                    spoilt
                );
            tally.Try(
                run,
                () =>
                {
                    // Covers starting, waiting and disposing alike, so a refusal is recognised
                    // below wherever it surfaces.
                    var thrown = Record.Exception(() =>
                    {
                        using var game = new TestGame(content.Options, TestGame.StoreReturningPlayer);
                        var apology = game.StartUp.ERRTIP.Node.Parent!;
                        var launched = game.Calendar.Now;
                        // The wait ends when the start-up screen is gone, when its apology shows,
                        // or when a download keeps being tried. The limit of 60 seconds leaves
                        // room for the 30 that must pass before the last can be true.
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
                    // A refusal may arrive wrapped in an AggregateException, so the inner one is
                    // examined. Whatever is no StartupException is thrown again for Try to record.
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
        // Null until the start has come far enough to create it, hence the check before the
        // lookups. A song missing from both tables gives null, which does not equal Http.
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
        // The cups go in through the prepare step, since they are read from the preferences. All
        // values here lie within what GameValues allows, so anything outside it later comes from
        // the spoiling.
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
            // Each digit becomes one #, so 3 and 7 fall together, while 12 becomes ## and is
            // counted apart.
            outcome = string.Concat(outcome.Select(character => char.IsAsciiDigit(character) ? '#' : character));
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        public void Check(int run, IEnumerable<string> outside)
        {
            // An empty sequence adds nothing, so callers can pass the result of GameValues.Outside
            // as it is.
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
                // One failing run does not end the loop. The message of the inner exception is
                // preferred, but the type named is the outer one.
                faults.Add($"run {run}: {error.GetType().Name}: {error.InnerException?.Message ?? error.Message}");
                if (LookedInto is not null)
                    output.WriteLine(error.ToString());
            }
        }

        public void AssertClean()
        {
            // Written before the assertion, so the totals and all faults appear even when it
            // fails; its own message holds the first ten.
            output.WriteLine(string.Join(", ", outcomes.Select(pair => $"{pair.Key} {pair.Value}")));
            output.WriteLine($"{faults.Count} faults");
            faults.ForEach(output.WriteLine);
            Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
        }
    }
}
