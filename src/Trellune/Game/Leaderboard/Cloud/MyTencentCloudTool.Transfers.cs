using COSXML.Transfer;

namespace Trellune.Game;

public sealed partial class MyTencentCloudTool
{
    private const string UploadFolder = "Music_Trellune3/remote/rank/";
    private const string ExportFolder = ListingPrefix + "export/";
    private const string FailurePrefix = "错误：";

    /// <summary>Takes the bytes that are done and their total.</summary>
    public delegate void Progress(long completed, long total);

    /// <summary>Sends a file into today's folder. The task tells whether it arrived; a failure is logged, never thrown.</summary>
    public async Task<bool> Upload(string path, string key, Progress? onProgressCallback = null)
    {
        try
        {
            var transfers = Transfers();
            var today = Time.UtcNow;
            var upload = new COSXMLUploadTask(Bucket, $"{UploadFolder}{today.Year}/{today.Month}/{today.Day}/{key}")
            {
                progressCallback = (completed, total) => onProgressCallback?.Invoke(completed, total),
            };
            upload.SetSrcPath(path);
#pragma warning disable RS0030 // Waits on a background thread, not the main one.
            var tag = await Background.Run(() => transfers.UploadAsync(upload).GetAwaiter().GetResult().eTag);
#pragma warning restore RS0030

            // The library takes any 200 for a success, but only the storage tags what it has stored.
            if (string.IsNullOrEmpty(tag))
                throw new IOException("The answer does not confirm that the file was stored.");
            return true;
        }
        catch (Exception error)
        {
            LogFailure(FailurePrefix, error);
            return false;
        }
    }

    /// <summary>Fetches an exported object. It replaces an earlier file only once it is whole.</summary>
    /// <param name="check">Given the path of what arrived; it throws to refuse it.</param>
    /// <exception cref="IOException">The download failed, which is logged too.</exception>
    public async Task DownLoad(
        string key,
        string localPath,
        string localName,
        Progress? onProgressCallback = null,
        Action<string>? check = null
    )
    {
        var target = FolderPath.Require(localPath, localName);

        // A folder of its own, since the library leaves files of its own behind after a failure.
        var scratch = new DirectoryInfo(Path.Combine(Path.GetDirectoryName(target)!, Path.GetRandomFileName()));
        var arrived = Path.Combine(scratch.FullName, Path.GetFileName(target));
        try
        {
            var transfers = Transfers();
            var download = new COSXMLDownloadTask(
                Bucket,
                ExportFolder + key,
                scratch.FullName,
                Path.GetFileName(arrived)
            )
            {
                progressCallback = (completed, total) => onProgressCallback?.Invoke(completed, total),
            };
            scratch.Create();
            await Background.Run(() => (Task)transfers.DownloadAsync(download));
            check?.Invoke(arrived);
            File.Move(arrived, target, overwrite: true);
        }
        catch (Exception error)
        {
            LogFailure(FailurePrefix, error);
            throw new IOException(Describe(error));
        }
        finally
        {
            if (scratch.Exists)
                scratch.Delete(recursive: true);
        }
    }
}
