namespace Trellune.Templates;

/// <summary>
/// Lists a template in the asset catalogue. It goes on a static method without parameters that builds a detached
/// tree and answers its top node, or a component on that node.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AddressAttribute(string address) : Attribute
{
    public string Address { get; } = address;
}
