/*
 * Keeps four parallel colour tables, so that one zero-based place, such as the rank
 * CalculateNowPoint assigns, picks matching entries from each.
 */
using System.Collections.Immutable;

namespace Trellune.Game;

// The colours of a racer's card, from first place down.
public sealed partial class PVPManager
{
    /// <summary>
    /// A plain readonly array would still let callers overwrite its entries.
    /// </summary>
    public static readonly ImmutableArray<Color> BgColors =
    [
        new(0.957f, 0.894f, 0.353f),
        new(0.51f, 0.694f, 1),
        new(1, 0.588f, 0),
        new(0.737f, 0.392f, 1),
    ];

    public static readonly ImmutableArray<Color> LineColors =
    [
        new(1, 0.941f, 0.541f),
        new(0.561f, 0.882f, 1),
        new(1, 0.886f, 0.576f),
        new(0.894f, 0.686f, 1),
    ];

    public static readonly ImmutableArray<Color> ShadowColors =
    [
        new(0.98f, 0.969f, 0.8f),
        new(0.784f, 0.922f, 1),
        new(1, 0.91f, 0),
        new(0.922f, 0.839f, 0.996f),
    ];

    /// <summary>
    /// Index 3 is the fourth and last place; a fifth racer would need another entry in each table.
    /// </summary>
    public static readonly ImmutableArray<Color> FontColors =
    [
        new(1, 0.98f, 0.686f),
        new(0.8f, 0.898f, 1),
        new(1, 0.878f, 0),
        new(0.902f, 0.804f, 1),
    ];
}
