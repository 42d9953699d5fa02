namespace Trellune.Engine;

/// <summary>Marks a subtree that takes pointers even while input is off, such as a sheet that the host shows.</summary>
public sealed class UnblockableInput : Component;
