/*
 * Starts the child program in a process of its own on a virtual screen and compares the findings
 * it prints with the expected ones. Each finding is a line with a name, a space and a value. The
 * whole set has to match, so a missing or an additional finding fails the test too.
 */
namespace Trellune.Tests;

/// <summary>Pictures drawn with OpenGL, in the game's window on a virtual screen.</summary>
public class PictureDeviceTests
{
    [LinuxFact]
    public void A_picture_drawn_with_OpenGL_lets_go_of_its_pixels_and_its_texture_is_freed_at_a_frame()
    {
        using var screen = new VirtualScreen();
        using var child = new ChildProcess(
            "dotnet",
            [typeof(ChildProgram).Assembly.Location, PicturesOnDevice.Command],
            screen.Environment
        );
        var (exitCode, output, errors) = child.Finish();
        // Checked before the output is read, so that a crash shows the child's own errors and not
        // just a list of missing findings.
        Assert.True(exitCode == 0, $"Exit code {exitCode}: {errors}");
        var seen = output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1].Trim());

        const string RedGreenBlueWhite = "ff0000,00ff00,0000ff,ffffff";
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["opengl"] = "True",
                ["drawn-holds-pixels"] = "False",
                ["drawn-on-device"] = "True",
                ["again"] = RedGreenBlueWhite,
                ["blurred-on-device"] = "True",
                ["blurred-holds-pixels"] = "False",
                ["blurred-quarters"] = "red,green,blue,white",
                ["read"] = Color.FromSkia(SkiaSharp.SKColors.Red).ToString(),
                ["read-holds-pixels"] = "True",
                ["unread"] = "False True",
                ["let-go"] = "25 True True",
                ["drawn-again"] = RedGreenBlueWhite + " 100",
                ["waiting-after-collection"] = "True",
                ["waiting-after-frame"] = "0",
                ["after"] = RedGreenBlueWhite,
            },
            seen
        );
    }
}
