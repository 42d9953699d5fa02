namespace Trellune.Testing;

/// <summary>The ways of failing that every client has to survive.</summary>
public enum ServerTrouble
{
    Refused,
    Status500,
    Garbage,
    CutShort,
}

public static class ServerTroubles
{
    /// <summary>From now on the server fails in this way, at every path that has no reply of its own.</summary>
    /// <param name="soundReply">What is cut short.</param>
    public static void Suffer(this LoopbackServer server, ServerTrouble trouble, ServerReply soundReply)
    {
        if (trouble == ServerTrouble.Refused)
            server.Dispose();
        server.Otherwise = _ =>
            trouble switch
            {
                ServerTrouble.Status500 => ServerReply.Error(500, "Internal error"),
                ServerTrouble.Garbage => ServerReply.Ok("<html>Sign in to use this network</html>"),
                _ => soundReply with { CutShort = true },
            };
    }

    public static IEnumerable<object[]> All =>
        Enum.GetValues<ServerTrouble>().Select(trouble => new object[] { trouble });
}
