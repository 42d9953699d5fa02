using Trellune.Sdk;

namespace Trellune.Desktop;

/// <summary>Delivers the host's answers in order, each in a later frame than it was given, as a phone would.</summary>
internal sealed class HostOutbox : Component, IUpdate
{
    private readonly Queue<(long Frame, string Json)> answers = [];

    public void Post(string json) => answers.Enqueue((Time.Frame, json));

    public void Update()
    {
        while (answers.TryPeek(out var next) && next.Frame < Time.Frame)
            TavSDKCallback.Deliver(answers.Dequeue().Json);
    }
}
