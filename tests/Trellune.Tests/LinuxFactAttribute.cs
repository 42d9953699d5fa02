namespace Trellune.Tests;

/// <summary>As <see cref="LinuxTheoryAttribute"/>, for a single case.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public override string? Skip => new LinuxTheoryAttribute { Skip = base.Skip }.Skip;
}
