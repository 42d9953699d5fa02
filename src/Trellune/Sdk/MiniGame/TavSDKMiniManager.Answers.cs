namespace Trellune.Sdk;

public sealed partial class TavSDKMiniManager
{
    private const string Dashes = "-------------------";

    /// <summary>Kept only to take it out of the answers that quote it.</summary>
    private string? loginPayload;

    /// <summary>A handler that logs the answer and calls <paramref name="then"/>, whatever the answer says.</summary>
    /// <param name="fail">Called instead when no answer came.</param>
    private Action<WebResponse> Receive(string step, Action<string>? then = null, Action? fail = null) =>
        response =>
        {
            Announce(step, response.IsNetworkError ? ">error:" + response.Error : ">result:" + response.Text);
            if (response.IsNetworkError)
                Try(step, () => fail?.Invoke());
            else
                Try(step, () => then?.Invoke(response.Text));
        };

    /// <summary>
    /// A handler that calls exactly one of <paramref name="succeed"/> and <paramref name="fail"/>. All that the step
    /// needs is read first, so that a malformed answer changes nothing.
    /// </summary>
    private Action<WebResponse> Expect<T>(string step, Func<MiniAnswer, T> read, Action<T> succeed, Action? fail) =>
        Receive(
            step,
            body =>
            {
                var outcome = fail;
                Try(
                    step,
                    () =>
                    {
                        if (new MiniAnswer(body) is { Succeeded: true } answer && read(answer) is { } result)
                            outcome = () => succeed(result);
                    }
                );
                outcome?.Invoke();
            },
            fail
        );

    private void Try(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            WriteException(step, error.Message);
        }
    }

    private void Announce(string step, string details = "") => Write(step + Dashes + details);

    private void WriteException(string step, string problem) => Write($"Exception-{step}:{problem}");

    private void Write(string line) =>
        Log.Info(TAG + Secrets.Hide(line, loginPayload, Config.token, Track.trackToken, Track.trackAppKey));
}
