using System.Net;
using System.Net.Security;

namespace Trellune.Game;

/// <summary>
/// Makes the storage library check the server's certificate. Left to itself it installs a process-wide check that
/// accepts every certificate, and it has no option against that; a check set on the request itself takes precedence.
/// </summary>
internal sealed class CheckedHttps : IWebRequestCreate
{
    // The library still makes its requests through this outdated interface.
#pragma warning disable SYSLIB0014
    /// <summary>Holds for the rest of the process; a second call changes nothing.</summary>
    public static void Install() => System.Net.WebRequest.RegisterPrefix("https://", new CheckedHttps());

    public System.Net.WebRequest Create(Uri uri)
    {
        var request = System.Net.WebRequest.CreateHttp(uri);
        request.ServerCertificateValidationCallback = (_, _, _, faults) => faults == SslPolicyErrors.None;
        return request;
    }
#pragma warning restore SYSLIB0014
}
