namespace Trellune.Testing;

/// <param name="Openings">How often each screen and each of the host's sheets came up.</param>
/// <param name="Fault">What went wrong, with the last actions before it; none for a clean run.</param>
public sealed record RandomPlayResult(IReadOnlyDictionary<string, int> Openings, string? Fault);
