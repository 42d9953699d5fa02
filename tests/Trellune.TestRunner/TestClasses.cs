using System.Reflection;
using System.Runtime.Loader;

namespace Trellune.TestRunner;

/// <summary>The classes of a test assembly that hold tests, by full name.</summary>
public static class TestClasses
{
    private static readonly string[] TestAttributes = ["Xunit.FactAttribute", "Xunit.TheoryAttribute"];

    public static List<string> In(string assemblyPath)
    {
        var context = new ResolvingContext(Path.GetFullPath(assemblyPath));
        var assembly = context.LoadFromAssemblyPath(Path.GetFullPath(assemblyPath));
        var classes = assembly
            .GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && HasTests(type))
            .Select(type => type.FullName!)
            .Order(StringComparer.Ordinal)
            .ToList();
        context.Unload();
        return classes;
    }

    private static bool HasTests(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Any(method => method.CustomAttributes.Any(attribute => IsTest(attribute.AttributeType)));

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
