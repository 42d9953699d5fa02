using System.Text;

namespace Trellune.Engine;

/// <summary>
/// A text file of lines that never outgrows its cap: when full it becomes "name.old.ext", replacing the one before,
/// and a new file begins. Safe to use from any thread.
/// </summary>
public sealed class LogFile(string path, long maxBytes = LogFile.DefaultMaxBytes) : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly Lock gate = new();
    private FileStream? stream;
    private bool disposed;

    /// <summary>Where the lines of the last full file are kept.</summary>
    public string OlderPath => Path.ChangeExtension(path, ".old" + Path.GetExtension(path));

    /// <summary>Appends a line. A log must not stop the game, so a failure only answers false.</summary>
    public bool WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            if (disposed)
                return false;

            try
            {
                stream ??= Open();
                if (stream.Position > 0 && stream.Position + bytes.Length > maxBytes)
                {
                    Close();
                    File.Move(path, OlderPath, overwrite: true);
                    stream = Open();
                }

                stream.Write(bytes);
                return true;
            }
            catch (Exception error) when (error.IsFileError())
            {
                Close();
                return false;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // Unbuffered, so that the last lines before a crash are in the file.
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
