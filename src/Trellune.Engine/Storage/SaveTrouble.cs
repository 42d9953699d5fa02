namespace Trellune.Engine;

/// <summary>What the player must be told about the saved game.</summary>
public enum SaveTrouble
{
    None,

    /// <summary>The file was damaged or gone, and the run goes on from its copy or from what could be read of it.</summary>
    Recovered,

    /// <summary>Neither the file nor its copy could be read, so the run starts from nothing.</summary>
    Lost,

    /// <summary>The last write failed.</summary>
    Unwritable,
}
