using static SDL.SDL3;

namespace Trellune.Desktop;

/// <summary>Sleeps between frames. It aims at deadlines, so that oversleeping once doesn't lower the rate.</summary>
public sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong deadline;

    public void Wait(int framesPerSecond)
    {
        var period = NanosecondsPerSecond / (ulong)framesPerSecond;
        var now = SDL_GetTicksNS();
        deadline += period;
        if (deadline > now)
            SDL_DelayNS(deadline - now);
        else if (now - deadline > period)
            deadline = now; // The frames lost in a stall are not made up for.
    }
}
