/*
 * Runs the build steps that the first argument asks for, one after another, on the content folder
 * found from the working directory upwards. A ContentException ends the run with its message and
 * code 1, skipping the steps left; other exceptions reach the caller.
 */
namespace Trellune.ContentTool;

internal static class CommandLine
{
    private const string All = "all";

    /// <summary>Runs the command that the first argument names and returns the exit code.</summary>
    public static int Run(Command[] commands, string[] args)
    {
        var name = args.FirstOrDefault();
        // Without arguments the name is null and matches nothing, so past the check below
        // args[1..] has a first element to drop.
        var chosen = commands.Where(command => name == All || name == command.Name).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("Usage: Trellune.ContentTool COMMAND");
            foreach (var command in commands)
                Console.Error.WriteLine($"  {command.Name, -10} {command.Summary}");
            Console.Error.WriteLine($"  {All, -10} all of the above");
            return 2;
        }

        try
        {
            var content = FindContentFolder();
            foreach (var command in chosen)
                command.Run(content, args[1..]);
            return 0;
        }
        catch (ContentException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static string FindContentFolder()
    {
        var folder = new DirectoryInfo(Environment.CurrentDirectory);
        // The root's parent is null, which ends the climb.
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Trellune.slnx")))
            folder = folder.Parent;
        return folder == null
            ? throw new ContentException("Run this tool from inside the game's source folder.")
            : Path.Combine(folder.FullName, "content");
    }
}
