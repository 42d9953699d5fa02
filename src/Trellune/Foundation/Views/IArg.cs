namespace Trellune.Foundation;

/// <summary>What a screen is opened with. A screen treats a record of a kind it doesn't expect as none.</summary>
public interface IArg;

public sealed record IntArg(int value) : IArg;

public sealed record ActionArg(Action? action) : IArg;

public sealed record IntArrayArg(int[] value) : IArg;

public sealed record FloatArg(float value) : IArg;

public sealed record StringArg(string value) : IArg;

public sealed record StringArrayArg(string[] value) : IArg;

public sealed record BoolArg(bool value) : IArg;

/// <param name="source">Where the play came from, for analytics.</param>
/// <param name="hideStrings">The screens to hide once loading starts.</param>
public sealed record LoadingGameInfo(string source, string[] hideStrings) : IArg;

public sealed record SettlementInfoArg(bool success, int star, int point) : IArg;

/// <param name="value">The tab that the hall opens on.</param>
/// <param name="arg">Handed on to that tab.</param>
public sealed record PVPSettlementArg(string value, BoolArg arg) : IArg;

/// <param name="skinPos">Where the clicked card is on the screen.</param>
public sealed record SkinDetailArg(string skinName, Vector2 skinPos) : IArg;

/// <param name="local">Keeps the progress on this device.</param>
/// <param name="cloud">Takes the cloud save.</param>
public sealed record ArchiveActionArg(Action local, Action cloud) : IArg;
