namespace Trellune.Foundation;

/// <summary>A GET under way into a <see cref="Foundation.Download"/>. Await it to continue when it has ended.</summary>
public sealed class NetRequest
{
    /// <summary>Sends the request at once.</summary>
    public NetRequest(string url, Download download)
    {
        Download = download;
        Operation = Run(url);
    }

    public Download Download { get; }
    public Task Operation { get; }

    /// <summary>None until the answer has arrived or the connection has failed.</summary>
    public WebResponse? Response { get; private set; }

    /// <summary>False after an HTTP error or a network error, and for a body that can't be decoded.</summary>
    public bool Succeeded { get; private set; }

    private async Task Run(string url)
    {
        Response = await new WebRequest(url) { MostBytes = Download.MostBytes }.Send();
        Succeeded = Response.IsSuccess && await Download.Receive(Response.Body);
    }
}
