namespace Trellune.Engine;

/// <summary>A mesh corner. <paramref name="Uv"/> runs from (0, 0) at a picture's bottom left to (1, 1).</summary>
public record struct Vertex(Vector2 Position, Color Color, Vector2 Uv = default);
