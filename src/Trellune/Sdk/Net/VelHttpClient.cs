/*
 * Runs HTTP requests as routines on a component. Get and Post differ in the request and the result
 * record they build; both hand over to Send, which applies the headers and timeout, waits, and
 * then runs one of the two callbacks. No request is stored on the component, so several can be
 * under way at once.
 */
using System.Text;

namespace Trellune.Sdk;

/// <summary>The framework's HTTP client. Exactly one callback runs for each request, in a later frame.</summary>
public sealed class VelHttpClient : Component
{
    /// <summary>
    /// Adds a new node and client at each call, so keep the returned client to reuse it.
    /// </summary>
    public static VelHttpClient CreateInstance() =>
        World.Current.Root.AddChild(nameof(VelHttpClient)).Add<VelHttpClient>();

    /// <param name="timeOut">Whole seconds; 0 or less keeps the default.</param>
    public void Get(
        string url,
        Action<HttpGetSuccessResult>? success,
        Action<string>? fail,
        Dictionary<string, string>? header,
        int timeOut
    ) =>
        StartRoutine(
            Send(
                WebRequest.Get(url),
                header,
                timeOut,
                answer => success?.Invoke(new(answer.Text, answer.Headers, answer.StatusCode)),
                fail
            )
        );

    /// <summary>Sends <paramref name="body"/> as raw UTF-8, with no content type but the caller's.</summary>
    public void Post(
        string url,
        string body,
        Action<HttpPostSuccessResult>? success,
        Action<string>? fail,
        Dictionary<string, string>? header,
        int timeOut
    ) =>
        StartRoutine(
            Send(
                WebRequest.Post(url, Encoding.UTF8.GetBytes(body)),
                header,
                timeOut,
                answer => success?.Invoke(new(answer.Text, answer.Headers, answer.StatusCode)),
                fail
            )
        );

    /// <summary>
    /// As an iterator, this runs nothing until the routine is stepped. The request itself is built
    /// earlier, as an argument, so a null body throws out of Post and not into fail.
    /// </summary>
    private static IEnumerator<Wait> Send(
        WebRequest request,
        Dictionary<string, string>? header,
        int timeOut,
        Action<WebResponse> success,
        Action<string>? fail
    )
    {
        foreach (var (name, value) in header ?? [])
            request.Headers[name] = value;
        if (timeOut >= 1)
            request.Timeout = TimeSpan.FromSeconds(timeOut);

        // Headers and timeout have to be set by now, since this starts the request.
        var sending = request.Send();
        yield return Wait.For(sending);
        var response = sending.Finished();
        if (response.IsSuccess)
            success(response);
        else
            fail?.Invoke(response.Error);
    }
}
