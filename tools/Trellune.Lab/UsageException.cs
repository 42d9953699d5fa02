namespace Trellune.Lab;

/// <summary>The command line asks for something that the lab doesn't offer.</summary>
public sealed class UsageException(string message) : Exception(message)
{
    /// <summary>The choice that an option's value names.</summary>
    public static T Choose<T>(IReadOnlyDictionary<string, T> choices, string name) =>
        choices.TryGetValue(name, out var chosen)
            ? chosen
            : throw new UsageException($"\"{name}\" is not one of {string.Join(", ", choices.Keys)}.");
}
