namespace Trellune.Engine;

/// <summary>The keys of a saved file's entries that don't read; see <see cref="WorldOptions.PreferenceCheck"/>.</summary>
/// <param name="file">The file's path, for a refusal to name.</param>
/// <param name="isWhole">Whether the file is whole JSON, so that what it holds is all its writer meant.</param>
public delegate IReadOnlyCollection<string> PreferenceCheck(
    string file,
    IReadOnlyDictionary<string, object> entries,
    bool isWhole
);
