using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>Runs shot series in one language, variant and canvas, and checks every shot for blemishes.</summary>
public sealed class Studio
{
    private const string SeriesSuffix = "Shots";

    /// <summary>The series by name: "Hall" for the class <c>HallShots</c>.</summary>
    public static IReadOnlyDictionary<string, IShotSeries> Series { get; } =
        typeof(Studio)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSeries)))
            .OrderBy(type => type.Name)
            .ToDictionary(
                type => type.Name.Replace(SeriesSuffix, ""),
                type => (IShotSeries)Activator.CreateInstance(type)!,
                StringComparer.OrdinalIgnoreCase
            );

    /// <summary>Where the pictures go; with none, the shots are only checked.</summary>
    public string? Folder { get; init; }
    public EnumLanguageType Language { get; init; } = EnumLanguageType.English;
    public string? Channel { get; init; }
    public bool Tall { get; init; }

    public List<string> Blemishes { get; } = [];
    public int ShotCount { get; private set; }

    /// <summary>What a series starts its games with.</summary>
    public TestOptions Options =>
        new()
        {
            Channel = Channel,
            CanvasSize = Tall ? TestOptions.TallCanvas : WorldOptions.StandardCanvas,
            Device = new DeviceFacts { SystemLanguage = Language.ToString(), Country = "US" },
        };

    /// <param name="name">The file's name without its ending, such as "shop-sold-out".</param>
    /// <param name="excused">Part of the blemish or logged error that this shot has on purpose.</param>
    /// <param name="scale">Pixels to a canvas unit; 1 shows small marks in full detail.</param>
    public void Shoot(TestWorld game, string name, string? excused = null, float scale = 0.5f)
    {
        ShotCount++;
        var found = game.Blemishes().Concat(game.Errors).Where(line => excused is null || !line.Contains(excused));
        Blemishes.AddRange(found.Select(blemish => $"{name} ({Language}): {blemish}"));
        if (Folder is not null)
            game.Screenshot(Path.Combine(Folder, $"{name}.png"), scale);
    }
}
