namespace Trellune.ContentTool;

/// <summary>The music under one <c>P:</c> label of a score.</summary>
public sealed class Passage
{
    /// <summary>For each bar, the chords that share it evenly.</summary>
    public List<Chord[]> Bars { get; } = [];

    /// <summary>In quarter notes from the start of the passage.</summary>
    public List<Note> Notes { get; } = [];
}
