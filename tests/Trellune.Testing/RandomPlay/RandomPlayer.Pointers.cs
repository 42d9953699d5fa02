namespace Trellune.Testing;

public sealed partial class RandomPlayer
{
    private const int SecondFinger = 2;

    /// <summary>A finger that stays down over other actions.</summary>
    private const int RestingFinger = 3;

    private static readonly int[] PointerIds = [Pointers.Mouse, TestWorld.Finger, SecondFinger, RestingFinger];

    /// <summary>By path, which the cells of a list share: how often such a control has been chosen.</summary>
    private readonly Dictionary<string, int> uses = [];

    /// <summary>Where the latest taps went; an impatient player taps there again, whatever is there by then.</summary>
    private readonly Vector2[] recentTaps = new Vector2[3];

    private Vector2 AnyPoint() => game.Root.Rect.Min + game.Root.Size * new Vector2(Between(0, 1), Between(0, 1));

    /// <summary>One of the controls that a finger could reach now, from the kind that has been used least.</summary>
    private Node? LeastUsedControl(Dictionary<string, int> counts)
    {
        var scene = new DrawList();
        scene.Rebuild(game.Root);
        var control = scene
            .Items.ToArray()
            .Where(item => item is { BlocksRaycasts: true, Graphic.RaycastTarget: true })
            .Select(item => item.Graphic.Node)
            .Select(node => (node.GetInParent<IPointerClick>() as Component ?? node.GetInParent<TextField>())?.Node)
            .OfType<Node>()
            .Distinct()
            .OrderBy(node => counts.GetValueOrDefault(node.Path) + dice.NextDouble())
            .FirstOrDefault(game.CanTap);
        if (control is not null)
            counts[control.Path] = counts.GetValueOrDefault(control.Path) + 1;
        return control;
    }

    /// <summary>Curiosity leads to the far screens, and pure chance to the repetitions.</summary>
    private Node? AnyControl() => LeastUsedControl(Chance(0.5) ? uses : []);

    private void TapControl()
    {
        if (AnyControl() is { } control)
            Tap(control);
    }

    private void Tap(Node control)
    {
        var point = recentTaps[dice.Next(recentTaps.Length)] = game.AimAt(control);
        Click(point, Chance(0.5) ? Pointers.Mouse : TestWorld.Finger);
    }

    private void Click(Vector2 point, int id = TestWorld.Finger)
    {
        Note($"tap {Describe(point)}");
        game.Press(point, id);
        game.Release(id);
    }

    private void TapRepeatedly()
    {
        var point = AnyControl() is { } control ? game.AimAt(control) : AnyPoint();
        for (var taps = dice.Next(2, 6); taps > 0; taps--)
        {
            Click(point);
            game.Run(Between(0, 0.2f));
        }
    }

    /// <summary>The two go down together, and come up in the same frame or shortly after one another.</summary>
    private void TapWithTwoFingers()
    {
        if ((AnyControl(), AnyControl()) is not ({ } one, { } other))
            return;
        var (first, second) = (game.AimAt(one), game.AimAt(other));
        Note($"tap {Describe(first)} together with {Describe(second)}");
        Pointers.Current.Press(TestWorld.Finger, first);
        game.Press(second, SecondFinger);
        Pointers.Current.Release(TestWorld.Finger, first);
        game.Run(Pick(0, 0.05, 0.25));
        game.Release(SecondFinger);
    }

    private void RestOrLiftFinger()
    {
        if (Pointers.Current.PositionOf(RestingFinger) is { } resting)
        {
            Note($"lift the finger from {Describe(resting)}");
            game.Release(RestingFinger);
            return;
        }
        var point = AnyControl() is { } control ? game.AimAt(control) : AnyPoint();
        Note($"rest a finger on {Describe(point)}");
        game.Press(point, RestingFinger);
        if (Chance(0.3))
            game.Move(AnyPoint(), RestingFinger);
    }

    private void Drag()
    {
        var from = AnyPoint();
        var by = (AnyPoint() - from) * Pick(Vector2.UnitX, Vector2.UnitY, Vector2.One);
        Note($"drag {Describe(from)} by {by:0}");
        game.Drag(from, by, Between(0.05f, 0.5f), fling: Chance(0.6));
    }

    private void Wheel()
    {
        var (point, notches) = (AnyPoint(), Pick(Vector2.UnitY, Vector2.UnitY, Vector2.UnitX) * dice.Next(-12, 9));
        Note($"wheel {notches} over {Describe(point)}");
        game.Wheel(point, notches);
    }

    private static string Describe(Vector2 point) => $"{Pointers.Current.HitTest(point)?.Node.Path} {point:0}";
}
