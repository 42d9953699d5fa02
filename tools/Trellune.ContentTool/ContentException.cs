namespace Trellune.ContentTool;

/// <summary>A mistake in a source file, told to its author without a stack trace.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public ContentException(string file, int line, string problem)
        : this($"{file}:{line}: {problem}") { }
}
