namespace Trellune.Game;

/// <summary>Orders chart entries by time.</summary>
public sealed class RhythmComparer : IComparer<Rhythm>
{
    public int Compare(Rhythm? x, Rhythm? y) => Nullable.Compare(x?.time, y?.time);
}
