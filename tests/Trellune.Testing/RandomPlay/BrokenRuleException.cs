namespace Trellune.Testing;

/// <summary>The game is in a state that no player may ever meet.</summary>
public sealed class BrokenRuleException(string message) : Exception(message);
