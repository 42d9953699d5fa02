namespace Trellune.Foundation;

public static partial class StaticUtlis
{
    /// <summary>Finds a type by its full name, trying first the assembly named like its outermost namespace.</summary>
    public static Type? GetType(string typeName)
    {
        var likelyAssembly = typeName.Split('.')[0];
        return Type.GetType(typeName)
            ?? AppDomain
                .CurrentDomain.GetAssemblies()
                .OrderByDescending(assembly => assembly.GetName().Name == likelyAssembly)
                .Select(assembly => assembly.GetType(typeName))
                .FirstOrDefault(type => type is not null);
    }
}
