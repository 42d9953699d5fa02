using System.Text.Json.Nodes;

namespace Trellune.Testing;

public sealed record TestOptions
{
    public static readonly Vector2 TallCanvas = new(1080, 2359);

    public string ContentFolder { get; init; } = Repository.Content;

    /// <summary>None gives an empty folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    public Vector2 CanvasSize { get; init; } = WorldOptions.StandardCanvas;
    public int FrameRate { get; init; } = 60;
    public int Seed { get; init; } = 1;
    public string? Channel { get; init; }

    /// <summary>Fixed, so that no test depends on the locale of the machine.</summary>
    public DeviceFacts Device { get; init; } = new() { SystemLanguage = "English", Country = "US" };

    public Action<JsonObject>? EditSettings { get; init; }
}
