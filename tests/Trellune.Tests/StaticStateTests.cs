using System.Reflection;
using System.Runtime.CompilerServices;

namespace Trellune.Tests;

/// <summary>Shared state hangs on the world, so that a test can start the game afresh in the same process.</summary>
public class StaticStateTests
{
    private static readonly Assembly[] GameAssemblies =
    [
        typeof(World).Assembly,
        typeof(Game.GameManager).Assembly,
        typeof(Templates.Theme).Assembly,
        typeof(Desktop.WindowLoop).Assembly,
    ];

    /// <summary>The statics that may change, each with its reason.</summary>
    private static readonly HashSet<string> Allowed =
    [
        // The world that is running, which all the rest hangs on.
        "Trellune.Engine.World.current",
        // The process's log, which is written before the first world and after the last.
        "Trellune.Engine.Log.Written",
        // Xlib reports its errors to one handler in the process, on any thread.
        "Trellune.Desktop.X11Errors.count",
        // Generated from the leaderboard's messages.
        "Trellune.Game.MelvaneBillboardHttpDataReflection.descriptor",
    ];

    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void No_static_field_can_be_changed_outside_the_world()
    {
        var mutable = GameAssemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics).Select(field => (type, field)))
            .Where(entry => !entry.field.IsLiteral && (!entry.field.IsInitOnly || IsPublicArray(entry.field)))
            .Where(entry => !entry.field.Name.StartsWith("<>", StringComparison.Ordinal))
            .Select(entry => $"{entry.type.FullName}.{Name(entry.field)}")
            .Where(name => !Allowed.Contains(name))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(mutable.Count == 0, "These can be changed:\n" + string.Join("\n", mutable));
    }

    /// <summary>Readonly, yet a caller could change its items.</summary>
    private static bool IsPublicArray(FieldInfo field) =>
        field.FieldType.IsArray && (field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly);

    /// <summary>The property for the field behind one.</summary>
    private static string Name(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
