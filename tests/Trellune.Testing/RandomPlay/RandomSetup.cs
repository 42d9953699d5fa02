namespace Trellune.Testing;

/// <summary>The machine, the build and the save that a <see cref="RandomPlayer"/> starts from.</summary>
/// <param name="IsVeteran">Starts past the guides, with coins to spend and cups close to a promotion.</param>
/// <param name="HasShortSongs">Every song lasts a few seconds, so that more of the time goes to the other screens.</param>
internal sealed record RandomSetup(TestOptions Options, bool IsVeteran, bool HasShortSongs)
{
    private const int SampleRate = 8000;
    private const int ShortSongSeconds = 9;

    private static readonly int[] FrameRates = [20, 30, 30, 60];
    private static readonly int[] VeteranCoins = [0, 450, 3000, 50000];
    private static readonly int[] VeteranCups = [0, 14, 39, 599, 9998];

    /// <summary>Any eight seeds in a row cover both variants and canvases, with newcomers and veterans.</summary>
    public static RandomSetup Roll(int seed, Random dice)
    {
        bool Bit(int place) => (seed >> place & 1) == 1;
        var (interstitials, videos) = (dice.Next(3) == 0, dice.Next(8) != 0);
        var options = new TestOptions
        {
            Seed = seed,
            Channel = Bit(0) ? "Android_Light" : "Tav",
            CanvasSize = Bit(2) ? TestOptions.TallCanvas : WorldOptions.StandardCanvas,
            FrameRate = dice.GetItems(FrameRates, 1)[0],
            Device = new DeviceFacts
            {
                Id = $"{seed:x32}",
                SystemLanguage = $"{dice.GetItems(Enum.GetValues<EnumLanguageType>(), 1)[0]}",
                Country = "US",
            },
            EditSettings = all =>
            {
                all["desktopHost"]!["interstitials"] = interstitials;
                all["desktopHost"]!["rewardedVideos"] = videos;
            },
        };
        return new RandomSetup(options, IsVeteran: Bit(1), HasShortSongs: dice.Next(3) != 0);
    }

    public void StoreSave()
    {
        if (!IsVeteran)
            return;
        TestGame.StoreReturningPlayer();
        CurrencyManager.Instance.Promise(CurrencyManager.Coin, Dice.Pick(VeteranCoins));
        SdkHelper.SetInt(PVPManager.CupsKey, Dice.Pick(VeteranCups));
    }

    /// <summary>Puts one short song in the place of every packaged one. Called at each launch.</summary>
    public void ShortenSongs(string folder)
    {
        if (!HasShortSongs)
            return;
        var (audio, chart) = (Path.Combine(folder, "short.wav"), Path.Combine(folder, "short.json"));
        File.WriteAllBytes(audio, TestSounds.Wave(new short[ShortSongSeconds * SampleRate], SampleRate));
        File.WriteAllText(
            chart,
            Chart.Of(
                Chart.Taps(6, gap: 300),
                Chart.Hold(2000, 2900),
                Chart.Pair(3300),
                Chart.DoubleHold(3900, 4800),
                Chart.Taps(10, from: 5200, gap: 300)
            )
        );
        foreach (var file in Directory.GetFiles(Path.Combine(Options.ContentFolder, "songs", "charts")))
        {
            var id = Path.GetFileNameWithoutExtension(file);
            Assets.RegisterFile($"Music/{id}", audio);
            Assets.RegisterFile($"Chart/{id}", chart);
        }
    }

    public override string ToString() =>
        $"{Options.Channel}, {Options.CanvasSize.Y} high, {Options.FrameRate} fps, {Options.Device.SystemLanguage}, "
        + $"{(IsVeteran ? "veteran" : "newcomer")}, {(HasShortSongs ? "short" : "real")} songs";
}
