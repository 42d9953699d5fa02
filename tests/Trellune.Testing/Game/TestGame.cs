using Trellune.Screens;
using Trellune.Templates;

namespace Trellune.Testing;

/// <summary>The whole game with its real templates, without a window. It is made as a launch leaves it: starting up.</summary>
public sealed partial class TestGame : TestWorld
{
    private bool isBare;

    /// <param name="prepare">Runs in the first world before the game starts, to store what an earlier run would have.</param>
    public TestGame(TestOptions? options = null, Action? prepare = null)
        : base(options)
    {
        try
        {
            prepare?.Invoke();
            Launch();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameManager Manager => GameManager.Instance;

    public LoadingView StartUp => Manager.specialChannel ? Manager.CnLoadingView : Manager.loadingView;

    /// <summary>What the warning about the game's files says, while it is on the screen.</summary>
    public string? WarningShown =>
        this.VisibleLabels().Find(label => label == World.Find<FileWarning>()!.message)?.Text;

    /// <summary>A game whose services are up and that shows no screen.</summary>
    public static TestGame Bare(TestOptions? options = null, Action? prepare = null) =>
        Then(
            new TestGame(options, prepare),
            game =>
            {
                game.isBare = true;
                game.ClearScreens();
            }
        );

    /// <summary>
    /// Takes a game that was just made on through the steps that set it up for a test, and disposes it when one of
    /// them throws: a world that nobody disposes would refuse the next tests of the process their own.
    /// </summary>
    private static TestGame Then(TestGame game, Action<TestGame> steps)
    {
        try
        {
            steps(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A bare game comes back bare; any other is left starting up.</summary>
    public override void Restart()
    {
        base.Restart();
        Launch();
        if (isBare)
            ClearScreens();
    }

    /// <summary>Runs until the start-up screen has opened the first screen and gone.</summary>
    public void FinishStartUp() => RunUntil(() => StartUp.IsDestroyed);

    public bool IsOpen(string viewName) => ViewManager.IsOpenView(viewName);

    /// <summary>A loaded screen.</summary>
    public T View<T>(string viewName)
        where T : UIView =>
        (T?)ViewManager.GetView(viewName) ?? throw new InvalidOperationException($"{viewName} is not loaded.");

    /// <summary>Opens a screen directly and waits until it takes input.</summary>
    public T Open<T>(string viewName, IArg? arg = null)
        where T : UIView
    {
        ViewManager.OpenView(viewName, arg);
        return WaitFor<T>(viewName);
    }

    /// <summary>Runs until a screen is open, has faded in and takes input.</summary>
    public T WaitFor<T>(string viewName, double seconds = 30)
        where T : UIView
    {
        RunUntil(() => IsOpen(viewName), seconds, $"{viewName} is open");
        var view = View<T>(viewName);
        RunUntil(() => Manager.EventObj.Active && view.groupTweener is null, seconds, $"{viewName} takes input");
        return view;
    }

    private void ClearScreens()
    {
        FinishStartUp();
        ViewManager.HideAllView(destroyView: true);
        RunUntil(() => Manager.EventObj.Active);
    }

    private void Launch()
    {
        GameScene.Start(World);
    }
}
