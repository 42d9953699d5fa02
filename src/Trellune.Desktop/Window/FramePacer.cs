using static SDL.SDL3;

namespace Trellune.Desktop;

/// <summary>Sleeps between frames. It aims at deadlines, so that oversleeping once doesn't lower the rate.</summary>
public sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;
    private const ulong NanosecondsPerMillisecond = 1_000_000;

    private ulong deadline;

    /// <param name="untilEvent">Whether an event for the game, such as its window coming back, ends the wait early.</param>
    public unsafe void Wait(int framesPerSecond, bool untilEvent = false)
    {
        var period = NanosecondsPerSecond / (ulong)framesPerSecond;
        var now = SDL_GetTicksNS();
        deadline += period;
        if (deadline <= now)
        {
            if (now - deadline > period)
                deadline = now; // The frames lost in a stall are not made up for.
        }
        else if (!untilEvent)
            SDL_DelayNS(deadline - now);
        // Rounded up, so as not to wake just before the deadline and spin.
        else if (
            SDL_WaitEventTimeout(
                null,
                (int)((deadline - now + NanosecondsPerMillisecond - 1) / NanosecondsPerMillisecond)
            )
        )
            deadline = SDL_GetTicksNS(); // The next frame takes in the event; later ones keep their pace from it.
    }
}
