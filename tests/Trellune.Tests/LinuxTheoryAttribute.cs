namespace Trellune.Tests;

/// <summary>A theory that needs the Linux programs which <c>./test</c> installs.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public override string? Skip => OperatingSystem.IsLinux() ? base.Skip : "Needs Linux tools.";
}
