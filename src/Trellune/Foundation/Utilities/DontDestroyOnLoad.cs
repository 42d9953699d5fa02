namespace Trellune.Foundation;

/// <summary>Marks a node that is meant to last the whole run. The mark itself has no effect.</summary>
public sealed class DontDestroyOnLoad : Component;
