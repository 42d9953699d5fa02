namespace Trellune.ContentTool;

/// <summary>One step of the content build.</summary>
/// <param name="Run">Takes the content folder and the arguments after the command's name.</param>
internal sealed record Command(string Name, string Summary, Action<string, string[]> Run);
