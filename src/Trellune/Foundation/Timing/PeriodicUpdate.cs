namespace Trellune.Foundation;

/// <summary>An action of the <see cref="CadenceManager"/> that runs while its node is active and ends with it.</summary>
public abstract record PeriodicUpdate(Node? obj, Action action);

public sealed record SecondUpdate(Node? obj, Action action) : PeriodicUpdate(obj, action);

public sealed record MinuteUpdate(Node? obj, Action action) : PeriodicUpdate(obj, action);

public sealed record HourUpdate(Node? obj, Action action) : PeriodicUpdate(obj, action);

/// <summary>Runs in every frame of the first minute of each hour on the local clock.</summary>
public sealed record EachHourUpdate(Node? obj, Action action) : PeriodicUpdate(obj, action);
