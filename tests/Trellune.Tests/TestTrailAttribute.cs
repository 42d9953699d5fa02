using System.Reflection;
using System.Text;
using Xunit.Sdk;

namespace Trellune.Tests;

/// <summary>
/// Writes down each test as it starts and as it ends, in the file that the runner names, so that it can tell which
/// test a process was in when it crashed or hung, and which never ran.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TestTrailAttribute : BeforeAfterTestAttribute
{
    private static readonly string? Trail = Environment.GetEnvironmentVariable(TestRunner.Trail.Variable);

    public override void Before(MethodInfo methodUnderTest) => Write("start", methodUnderTest);

    public override void After(MethodInfo methodUnderTest) => Write("end", methodUnderTest);

    // Opened, written and closed each time, so that what a crash leaves behind is on the disk; the runner reads it
    // meanwhile.
    private static void Write(string step, MethodInfo method)
    {
        if (Trail is null)
            return;
        using var file = new FileStream(Trail, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        file.Write(Encoding.UTF8.GetBytes($"{step} {method.DeclaringType!.FullName}.{method.Name}\n"));
    }
}
