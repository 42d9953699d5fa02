using System.Reflection;
using System.Runtime.Loader;

namespace Trellune.TestRunner;

/// <summary>A class of a test assembly and its tests, by name.</summary>
/// <param name="Name">The class's full name.</param>
/// <param name="Tests">Its test methods, each as the class's name, a dot and the method's name.</param>
public sealed record TestClass(string Name, IReadOnlyList<string> Tests);

/// <summary>The classes of a test assembly that hold tests.</summary>
public static class TestClasses
{
    private static readonly string[] TestAttributes = ["Xunit.FactAttribute", "Xunit.TheoryAttribute"];

    public static List<TestClass> In(string assemblyPath)
    {
        var context = new ResolvingContext(Path.GetFullPath(assemblyPath));
        var assembly = context.LoadFromAssemblyPath(Path.GetFullPath(assemblyPath));
        var classes = assembly
            .GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false })
            .Select(type => new TestClass(type.FullName!, TestsOf(type)))
            .Where(type => type.Tests.Count > 0)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .ToList();
        context.Unload();
        return classes;
    }

    private static List<string> TestsOf(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(method => method.CustomAttributes.Any(attribute => IsTest(attribute.AttributeType)))
            .Select(method => $"{type.FullName}.{method.Name}")
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

    private static bool IsTest(Type? attribute)
    {
        for (; attribute is not null; attribute = attribute.BaseType)
            if (TestAttributes.Contains(attribute.FullName))
                return true;
        return false;
    }

    /// <summary>Finds the assembly's references where its own build put them.</summary>
    private sealed class ResolvingContext(string assemblyPath) : AssemblyLoadContext(isCollectible: true)
    {
        private readonly AssemblyDependencyResolver resolver = new(assemblyPath);

        protected override Assembly? Load(AssemblyName name) =>
            resolver.ResolveAssemblyToPath(name) is { } path ? LoadFromAssemblyPath(path) : null;
    }
}
