using System.Reflection;
using System.Runtime.CompilerServices;

namespace Trellune.Engine;

/// <summary>
/// The runtime compiles a method when it is first called, which is most of what a screen's first opening costs. This
/// has it done ahead, on another thread.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    public static void Start(params Assembly[] assemblies) =>
        Task.Factory.StartNew(() => Array.ForEach(assemblies, Compile), TaskCreationOptions.LongRunning).Forget();

    public static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsSubclassOf(typeof(Delegate)) && !OptsOut(type)))
        foreach (var method in (MethodBase[])[.. type.GetConstructors(Declared), .. type.GetMethods(Declared)])
            if (IsWorthCompiling(method))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    /// <summary>Lambdas and asynchronous methods live in nested types.</summary>
    private static bool OptsOut(Type? type) =>
        type is not null
        && (type.IsDefined(typeof(NotPrecompiledAttribute), inherit: false) || OptsOut(type.DeclaringType));

    /// <summary>Generic code has to wait for its type arguments, and most of what a record is given is never called.</summary>
    private static bool IsWorthCompiling(MethodBase method) =>
        method is { IsAbstract: false, ContainsGenericParameters: false }
        && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)
        && method.Name is not (nameof(ToString) or nameof(Equals) or nameof(GetHashCode) or "PrintMembers");
}
