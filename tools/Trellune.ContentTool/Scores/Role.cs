namespace Trellune.ContentTool;

/// <summary>What a track of the band plays.</summary>
public enum Role
{
    /// <summary>The melody.</summary>
    Lead,

    /// <summary>A second voice that follows the melody on the chord notes below it.</summary>
    Harmony,

    /// <summary>The counter-line that the form sets against the melody.</summary>
    Counter,
    Bass,
    Chords,

    /// <summary>Chords whose notes follow each other as on a guitar.</summary>
    Strum,

    /// <summary>Root, fifth and octave.</summary>
    Power,
    Arpeggio,
    Drums,
}
