using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Trellune.Lab;

internal static class Dotnet
{
    /// <summary>The runtime lies in shared/Microsoft.NETCore.App/VERSION beside its launcher.</summary>
    private static string Launcher =>
        Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet"));

    /// <summary>Starts a built program on the runtime that runs this one, with its output to be read.</summary>
    public static Process Start(Assembly program, string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(Launcher, [program.Location, .. arguments]) { RedirectStandardOutput = true }
        )!;
}
