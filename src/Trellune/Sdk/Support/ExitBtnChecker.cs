namespace Trellune.Sdk;

/// <summary>Marks a node as an exit button; it has no behaviour of its own.</summary>
public sealed class ExitBtnChecker : Component;
