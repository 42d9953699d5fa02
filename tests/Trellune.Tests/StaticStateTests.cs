using System.Collections;
using System.Collections.Frozen;
using System.Collections.Immutable;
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
        // The C library's heap is the process's, as are what was freed into it and its trims.
        "Trellune.Engine.NativeHeap.givenBack",
        "Trellune.Engine.NativeHeap.trimming",
        "Trellune.Engine.NativeHeap.trims",
        // Generated from the leaderboard's messages.
        "Trellune.Game.MelvaneBillboardHttpDataReflection.descriptor",
    ];

    /// <summary>The methods by which a collection changes in place; an immutable one returns a new one instead.</summary>
    private static readonly HashSet<string> ChangingMethods =
    [
        "Add",
        "TryAdd",
        "AddOrUpdate",
        "GetOrAdd",
        "Insert",
        "Enqueue",
        "Push",
        "Remove",
        "Clear",
    ];

    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void No_static_field_can_be_changed_outside_the_world()
    {
        var changeable = GameAssemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.Name.StartsWith("<>", StringComparison.Ordinal))
            .Select(field => (name: $"{field.DeclaringType!.FullName}.{Name(field)}", why: WhyItCanChange(field)))
            .Where(entry => entry.why is not null && !Allowed.Contains(entry.name))
            .Select(entry => $"{entry.name}: {entry.why}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(
            changeable.Count == 0,
            "These can be changed outside the world. Keep state that changes on the world "
                + "(World.Current.Shared), and a table in an immutable or frozen collection "
                + "(ImmutableArray, FrozenDictionary, FrozenSet, or a collection expression typed IReadOnlyList):\n"
                + string.Join("\n", changeable)
        );
    }

    [Theory]
    [InlineData(nameof(Planted.Settable), "a static field that can be set")]
    [InlineData(nameof(Planted.Visible), "an array whose items a caller can replace")]
    [InlineData(nameof(Planted.Numbers), "a changeable List")]
    [InlineData(nameof(Planted.Table), "a changeable Dictionary")]
    [InlineData(nameof(Planted.Seen), "a changeable HashSet")]
    [InlineData(nameof(Planted.Waiting), "a changeable Queue")]
    [InlineData(nameof(Planted.Undo), "a changeable Stack")]
    [InlineData(nameof(Planted.Later), "a changeable PriorityQueue")]
    [InlineData(nameof(Planted.Behind), "a changeable List")]
    [InlineData(nameof(Planted.Lookup), "a changeable Dictionary")]
    [InlineData(nameof(Planted.Cells), "an array whose items a caller can replace")]
    [InlineData("hidden", null)]
    [InlineData(nameof(Planted.Fixed), null)]
    [InlineData(nameof(Planted.Frozen), null)]
    [InlineData(nameof(Planted.Wrapped), null)]
    [InlineData(nameof(Planted.Written), null)]
    [InlineData(nameof(Planted.Kept), null)]
    [InlineData(nameof(Planted.Nothing), null)]
    public void It_tells_a_changeable_static_from_a_fixed_one(string field, string? expected) =>
        Assert.Equal(expected, WhyItCanChange(typeof(Planted).GetField(field, Statics)!));

    private static string? WhyItCanChange(FieldInfo field)
    {
        if (!field.IsInitOnly)
            return "a static field that can be set";
        var type = field.FieldType;
        if (type.IsArray)
            return IsVisible(field) ? "an array whose items a caller can replace" : null;
        if (type.IsInterface || type.IsAbstract || type == typeof(object))
        {
            // What it holds decides: an IList or an IReadOnlyList may hold a List, or something that cannot change.
            if (field.DeclaringType!.ContainsGenericParameters)
                return null;
            var value = field.GetValue(null);
            if (value is Array { Length: > 0 })
                return "an array whose items a caller can replace";
            type = value?.GetType();
        }
        return type is not null && CanChange(type) ? $"a changeable {type.Name.Split('`')[0]}" : null;
    }

    /// <summary>Whether it has a public method that changes it in place, such as List's Add or Queue's Enqueue.</summary>
    private static bool CanChange(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Any(method =>
                ChangingMethods.Contains(method.Name)
                && (method.ReturnType == typeof(void) || method.ReturnType == typeof(bool))
            );

    /// <summary>Readonly, yet a caller could change its items.</summary>
    private static bool IsVisible(FieldInfo field) => field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly;

    /// <summary>The property for the field behind one.</summary>
    private static string Name(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>One of each kind of static, changeable or not.</summary>
    private static class Planted
    {
        public static int Settable = 1;
        public static readonly int[] Visible = [1];
        public static readonly List<int> Numbers = [];
        public static readonly Dictionary<string, int> Table = [];
        public static readonly HashSet<int> Seen = [];
        public static readonly Queue<int> Waiting = [];
        public static readonly Stack<int> Undo = [];
        public static readonly PriorityQueue<int, int> Later = new();
        public static readonly IReadOnlyList<int> Behind = new List<int>();
        public static readonly IDictionary<string, int> Lookup = new Dictionary<string, int>();
        public static readonly IList<int> Cells = new[] { 1, 2 };
        public static readonly ImmutableArray<int> Fixed = [1];
        public static readonly FrozenDictionary<string, int> Frozen = new Dictionary<string, int>
        {
            ["a"] = 1,
        }.ToFrozenDictionary();
        public static readonly IList<int> Wrapped = new List<int> { 1 }.AsReadOnly();
        public static readonly IReadOnlyList<int> Written = [1, 2];
        public static readonly IEnumerable<int> Kept = Enumerable.Range(0, 3);
        public static readonly object Nothing = new();
        private static readonly int[] hidden = [1];

        public static int Hidden => hidden[0];
    }
}
