namespace Trellune.Tests;

/// <summary>The entry point of this assembly when a test runs it as a process of its own.</summary>
internal static class ChildProgram
{
    public const string ListLibraries = "libraries";

    private static int Main(string[] args)
    {
        if (args is [WatchedGame.Command, var sightFile, .. var options])
            return WatchedGame.Run(sightFile, options);
        if (args is [ListLibraries])
            ListLibrariesOfAStart();
        else
            SaveUntilKilled(args.Single());
        return 0;
    }

    private static void ListLibrariesOfAStart()
    {
        Precompiler.Compile(typeof(Game.GameManager).Assembly);
        using var game = TestGame.Bare();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            Console.WriteLine(assembly.GetName().Name);
    }

    /// <summary>Saves a rising count in the given data folder until the standard input is closed.</summary>
    private static void SaveUntilKilled(string dataFolder)
    {
        using var world = new TestWorld(new TestOptions { DataFolder = dataFolder });
        var preferences = Preferences.Current;

        // Large, so that most of the process's life is spent inside a write.
        preferences.SetString("ballast", new string('x', 2_000_000));
        var parentGone = Task.Run(Console.In.ReadToEnd);
        while (!parentGone.IsCompleted)
        {
            var count = preferences.GetInt("count") + 1;
            preferences.SetInt("count", count);
            preferences.Flush();
            Console.WriteLine(count);
        }
    }
}
