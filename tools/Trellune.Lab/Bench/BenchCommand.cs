namespace Trellune.Lab;

/// <summary>Measures the game and prints one "name value" a line.</summary>
public static class BenchCommand
{
    public static int Run()
    {
        Print("list_scroll_ratio", ListScrollBench.Ratio());
        return 0;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
}
