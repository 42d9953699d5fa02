/*
 * Takes the game from the command line to an exit code. Main parses the options, then prints the
 * help or version, or calls Play, which sets up the signals, the folder's lock and the log before
 * Run builds the window, world and loop. Signals and start-up problems seen in the log end the
 * loop through one shared token. A StartupException from these steps reaches Main, which tells the
 * player and returns 1.
 */
using System.Runtime.InteropServices;
using Trellune.Foundation;
using Trellune.Templates;

namespace Trellune.Desktop;

public static class Program
{
    public static string Version => typeof(Program).Assembly.GetName().Version!.ToString(3);

    [STAThread]
    public static int Main(string[] arguments)
    {
        try
        {
            var options = Options.Parse(arguments);
            if (options.ShowHelp)
                Console.WriteLine(Options.Usage);
            else if (options.ShowVersion)
                Console.WriteLine($"{GameWindow.Title} {Version}");
            else
                Play(options);
            return 0;
        }
        catch (StartupException problem)
        {
            LastWords.Say(problem.Message);
            return 1;
        }
    }

    /// <summary>Sets other threads to work on what would stall frames later. It needs neither window nor world.</summary>
    public static void WarmUp()
    {
        Renderer.WarmUp();
        Task.Run(Settings.WarmUp).Forget();
        Precompiler.Start(typeof(World).Assembly, typeof(ViewManager).Assembly, typeof(GameScene).Assembly);
    }

    private static void Play(Options options)
    {
        // A signal ends the loop instead of the process, so that the game quits in order and saves.
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);

        var content = ContentFolder.Find(AppContext.BaseDirectory);
        // Disposal runs in reverse: the log closes while the folder is still locked, and the
        // signal handlers go before the token source that they cancel.
        using var data = DataFolder.Claim(options.DataFolder);
        using var log = new RunLog(data.FullPath, onFailure: stop.Cancel);
        try
        {
            Run(
                new WorldOptions
                {
                    ContentFolder = content,
                    DataFolder = data.FullPath,
                    Channel = options.Channel,
                    PreferenceCheck = EncryptedPrefs.UnreadableEntries,
                },
                stop.Token
            );
        }
        catch (Exception error)
        {
            Log.Exception(error);
            // Failure holds the first StartupException that was logged, so a known cause takes
            // precedence over this general message.
            throw log.Failure
                ?? new StartupException($"The game has stopped on an error; {log.FilePath} has the details.", error);
        }
        // Run also returns normally after a logged failure has cancelled the loop; throwing here
        // makes the exit code 1, not 0.
        if (log.Failure is { } failure)
            throw failure;

        void Stop(PosixSignalContext signal)
        {
            // A second signal ends a game that hangs.
            signal.Cancel = !stop.IsCancellationRequested;
            // Must follow the check above: with the token cancelled first, even the first signal
            // would end the process.
            stop.Cancel();
        }
    }

    private static void Run(WorldOptions options, CancellationToken stop)
    {
        WarmUp();
        using var window = new GameWindow();
        using var world = new World(options);
        using var loop = new WindowLoop(world, window);
        Log.Info($"{GameWindow.Title} {Version}, drawing with {(window.UsesOpenGl ? "OpenGL" : "the processor")}.");

        // Opened now, so that an unreadable saved game stops the start before anything could overwrite it.
        _ = Preferences.Current;
        EncryptedPrefs.Open();

        DesktopHost.CheckChannel();
        DesktopHost.Install();

        GameScene.Start(world);
        loop.Run(stop);
    }
}
