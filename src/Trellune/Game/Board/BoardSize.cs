namespace Trellune.Game;

/// <summary>The board's measures on this screen, in canvas units: all that its set-up reads of the screen.</summary>
/// <param name="LineHeight">The judgement line's height above the bottom.</param>
/// <param name="LaneWidth">The width of a lane and of a tile.</param>
/// <param name="TileHeight">The height of a tap tile.</param>
public readonly record struct BoardSize(float ScreenHeight, float LineHeight, float LaneWidth, float TileHeight)
{
    public static BoardSize Of(GameManager game) =>
        new(game.ScreenHeight, game.decisionLineHeight, game.sliderWidth, game.sliderHeight);
}
