namespace Trellune.Screens;

/// <summary>A grid with one tile for each tag of a group.</summary>
/// <param name="Tile">Builds the tile of a tag, named after it.</param>
public sealed record TagShelf(Node Grid, Func<string, Button> Tile)
{
    public void Fill(IEnumerable<string> tags, Action<string> choose)
    {
        foreach (var tag in tags)
        {
            var tile = Tile(tag);
            tile.Clicked += () => choose(tag);
            Grid.AddChild(tile.Node);
        }
    }
}
