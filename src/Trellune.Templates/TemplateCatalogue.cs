/*
 * Finds the assembly's public static methods that carry an address and registers each with Assets
 * under it. The list is gathered once by reflection, while the building itself waits until a
 * registered callback runs.
 */
using System.Reflection;

namespace Trellune.Templates;

/// <summary>Every template that carries an <see cref="AddressAttribute"/>.</summary>
public static class TemplateCatalogue
{
    /// <summary>
    /// A method with several addresses gets an entry for each. It must take no parameters and
    /// return a reference type, or CreateDelegate throws and the class fails to initialise.
    /// </summary>
    private static readonly (string Address, Func<object> Build)[] Templates =
    [
        .. from type in typeof(TemplateCatalogue).Assembly.GetExportedTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        from attribute in method.GetCustomAttributes<AddressAttribute>()
        select (attribute.Address, method.CreateDelegate<Func<object>>()),
    ];

    public static IEnumerable<string> Addresses => Templates.Select(template => template.Address);

    public static void Register()
    {
        foreach (var (address, build) in Templates)
            Assets.Register(address, () => TopNode(build(), address));
    }

    private static Node TopNode(object built, string address)
    {
        // A template answers a node or a component; anything else fails the cast.
        var node = built as Node ?? ((Component)built).Node;
        // A name that the template chose itself is kept.
        if (node.Name.Length == 0)
            node.Name = address;
        return node;
    }
}
