using System.Text.Json.Nodes;

namespace Trellune.Engine;

/// <summary>What a world takes from its surroundings: from the desktop, or from a test.</summary>
public sealed record WorldOptions
{
    public static readonly Vector2 StandardCanvas = new(1080, 1920);

    public required string ContentFolder { get; init; }

    /// <summary>Where the player's progress, the caches and the log are kept.</summary>
    public required string DataFolder { get; init; }

    public Vector2 CanvasSize { get; init; } = StandardCanvas;

    /// <summary>The source of the date and the time of day.</summary>
#pragma warning disable RS0030 // The computer's calendar, which the game reads only through this.
    public TimeProvider Calendar { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>The seed of <see cref="Dice"/>; none gives other numbers in every run.</summary>
    public int? Seed { get; init; }

    public DeviceFacts Device { get; init; } = new();

    /// <summary>The name of a build channel to use in place of the shipped one.</summary>
    public string? Channel { get; init; }

    /// <summary>
    /// The keys among the saved preferences of a file whose values don't read as their writer meant them, such as a
    /// text that no longer deciphers. A saved file without a checksum of which every entry reads is used as it is; a
    /// damaged one keeps only the entries that read. Of a whole file, it may stop the start with a
    /// <see cref="StartupException"/> when the file belongs to another setting, before anything is moved. None takes
    /// every entry as readable.
    /// </summary>
    public PreferenceCheck? PreferenceCheck { get; init; }

    /// <summary>Changes the settings after they are read.</summary>
    public Action<JsonObject>? EditSettings { get; init; }
}
