/*
 * Tracks a Typewriter's reveal, whose end callback receives Completed or Interrupted.
 */
namespace Trellune.Foundation;

public enum TypewriterState
{
    Completed = 0,
    Outputting = 1,
    Interrupted = 2,
}
