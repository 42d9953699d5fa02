using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>
/// A copy of the content in which every song lasts a given time: its music is played again from the start as often
/// as it takes, and its chart with it, so that a bench can see what longer songs cost before they are written.
/// </summary>
internal sealed class LongerSongs : IDisposable
{
    /// <summary>Room after the last note, as the shipped songs leave it.</summary>
    private const double OutroMilliseconds = 1200;

    private readonly TempFolder folder = new();

    public LongerSongs(double seconds)
    {
        foreach (var file in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            var copy = folder[Path.GetRelativePath(Repository.Content, file)];
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var songs = Path.Combine(folder.Path, "songs");
        foreach (var audio in Directory.GetFiles(Path.Combine(songs, "audio"), "*.ogg"))
        {
            var id = Path.GetFileNameWithoutExtension(audio);
            var length = double.Parse(Sox("soxi", "-D", audio), CultureInfo.InvariantCulture);
            var longer = audio + ".longer.ogg";
            Sox("sox", audio, longer, "repeat", $"{(int)Math.Ceiling(seconds / length)}", "trim", "0", $"{seconds}");
            File.Move(longer, audio, overwrite: true);
            Lengthen(Path.Combine(songs, "charts", id + ".json"), length * 1000, seconds * 1000);
        }
    }

    public string ContentFolder => folder.Path;

    public void Dispose() => folder.Dispose();

    /// <summary>Repeats the chart once for each time that its music is repeated.</summary>
    private static void Lengthen(string chartFile, double musicMilliseconds, double milliseconds)
    {
        var entries = JsonNode.Parse(File.ReadAllText(chartFile))!.AsArray();
        var longer = new JsonArray();
        for (var offset = 0.0; offset < milliseconds; offset += musicMilliseconds)
            foreach (var entry in entries)
            {
                var time = (double)entry!["time"]! + offset;
                if (time > milliseconds - OutroMilliseconds)
                    break;
                var copy = entry.DeepClone();
                copy["time"] = Math.Round(time, 3);
                longer.Add(copy);
            }
        File.WriteAllText(chartFile, longer.ToJsonString());
    }

    private static string Sox(string program, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Trim()
            : throw new InvalidOperationException($"{program} failed: {process.StandardError.ReadToEnd()}");
    }
}
