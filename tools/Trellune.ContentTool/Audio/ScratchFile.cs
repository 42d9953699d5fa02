namespace Trellune.ContentTool;

/// <summary>A temporary file that is deleted on disposal.</summary>
internal sealed class ScratchFile : IDisposable
{
    public string Path { get; } = System.IO.Path.GetTempFileName();

    public void Dispose() => File.Delete(Path);
}
