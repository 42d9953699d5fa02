namespace Trellune.Lab;

/// <summary>The command line asks for something that the lab doesn't offer.</summary>
public sealed class UsageException(string message) : Exception(message);
