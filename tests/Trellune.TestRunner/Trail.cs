namespace Trellune.TestRunner;

/// <summary>
/// What a process of tests wrote down as each test started and ended: a line <c>start NAME</c> or <c>end NAME</c>,
/// with the name as in <see cref="TestClass.Tests"/>. Its tests run one after the other.
/// </summary>
public sealed class Trail
{
    /// <summary>The variable that names the file to a process of tests.</summary>
    public const string Variable = "TRELLUNE_TEST_TRAIL";

    private const string StartMark = "start ";
    private const string EndMark = "end ";

    public HashSet<string> Started { get; } = [];
    public HashSet<string> Ended { get; } = [];

    /// <summary>The test that had started and not ended when the trail stopped; null between tests.</summary>
    public string? Running { get; private set; }

    public static Trail Read(string file)
    {
        if (!File.Exists(file))
            return new Trail();
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return Of(reader.ReadToEnd().Split('\n'));
    }

    public static Trail Of(IEnumerable<string> lines)
    {
        var trail = new Trail();
        foreach (var line in lines)
        {
            if (line.StartsWith(StartMark, StringComparison.Ordinal))
                trail.Started.Add(trail.Running = line[StartMark.Length..]);
            else if (line.StartsWith(EndMark, StringComparison.Ordinal))
            {
                trail.Ended.Add(line[EndMark.Length..]);
                trail.Running = null;
            }
        }
        return trail;
    }
}
