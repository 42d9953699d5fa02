/*
 * Plays the seeds one after another, prints a line as each one ends, then sums the kept results up
 * in a table of screens and a count of faults, which decides between exit code 0 and 1.
 */
using System.Globalization;
using Trellune.Desktop;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>Lets the random player loose on a range of seeds, and tells what it found and where it has been.</summary>
internal static class RoamCommand
{
    public static int Run(string[] arguments)
    {
        var (first, last, minutes) = (1, 8, 10.0);
        // Pairs each option with its value. A name left without a value makes a chunk of one,
        // which matches no pattern and is refused.
        foreach (var option in arguments.Chunk(2))
        {
            // A single number is a range of one seed: "5" splits into one part, so both ends read
            // 5. "1..2..3" has three parts and "7..3" runs backwards, so both are refused.
            var isUnderstood = option switch
            {
                ["--seeds", var range] => range.Split("..") is { Length: <= 2 } ends
                    && int.TryParse(ends[0], out first)
                    && int.TryParse(ends[^1], out last)
                    && first <= last,
                ["--minutes", var number] => double.TryParse(number, CultureInfo.InvariantCulture, out minutes),
                _ => false,
            };
            if (!isUnderstood)
                throw new UsageException($"\"{string.Join(' ', option)}\" is not --seeds A..B or --minutes N.");
        }

        List<RandomPlayResult> results = [];
        for (var seed = first; seed <= last; seed++)
        {
            results.Add(RandomPlayer.Play(seed, minutes));
            Console.WriteLine(results[^1].Fault ?? $"Seed {seed}: clean");
        }

        Console.WriteLine($"\n{"screen", -24}{"openings", 9}{"seeds", 7}");
        foreach (var screen in Screens())
        {
            // Holds one number for each seed, 0 where the screen did not open, so the sum gives
            // openings and the count of positives gives seeds.
            var counts = results.ConvertAll(result => result.Openings.GetValueOrDefault(screen));
            Console.WriteLine($"{screen, -24}{counts.Sum(), 9}{counts.Count(count => count > 0), 7}");
        }
        var faults = results.Count(result => result.Fault is not null);
        Console.WriteLine($"\n{results.Count} seeds of {minutes} minutes, {faults} with a fault");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Reads the names by reflection, so a new public constant in ViewNames gets its row without a
    /// change here. The fields must be string constants, or the read or the cast throws.
    /// </summary>
    private static IEnumerable<string> Screens() =>
        typeof(ViewNames)
            .GetFields()
            .Select(name => (string)name.GetRawConstantValue()!)
            .Concat([nameof(AdvertSheet), nameof(PurchaseSheet)]);
}
