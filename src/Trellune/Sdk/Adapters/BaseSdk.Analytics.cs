/*
 * Supplies neutral event and user property reporting: each method formats its arguments into one
 * debug line and does nothing more. The DotEvent overloads share NoteEvent, and the others turn
 * their key-value data into JSON first. An adapter with analytics has to override each overload
 * that its callers use, because none of them forwards to another.
 */
namespace Trellune.Sdk;

public abstract partial class BaseSdk
{
    public virtual void DotEvent(string eventName, string field, string? value, EventLevel level) =>
        NoteEvent(eventName, field, value, level);

    public virtual void DotEvent(string eventName, string field, int value, EventLevel level) =>
        NoteEvent(eventName, field, value, level);

    public virtual void DotEvent(string eventName, string field, float value, EventLevel level) =>
        NoteEvent(eventName, field, value, level);

    /// <summary>
    /// The pairs go through ToVelJson because an array placed straight into the string would print
    /// only its type name.
    /// </summary>
    public virtual void DoEventMultipleWithLevel(string eventName, EventLevel level, params object?[] keyValues) =>
        Note(
            $"DoEventMultipleWithLevel  未实现！  eventName：{eventName}  level:{level} keyValues:{keyValues.ToVelJson()}"
        );

    public virtual void DoEventMultiple(string eventName, params object?[] keyValues) =>
        Note($"DoEventMultiple  未实现！  eventName：{eventName} keyValues:{keyValues.ToVelJson()}");

    /// <summary>
    /// Chosen only for the order items, level. A call with the level first, or with no level, binds
    /// to the params overload above instead.
    /// </summary>
    public virtual void DoEventMultiple(string eventName, KVItems items, EventLevel level) =>
        Note($"DoEventMultiple  未实现！  eventName：{eventName} items:{items.ToVelJson()} level:{level}");

    public virtual void SetUserProperty(params object?[] data) =>
        Note($"SetUserProperty  未实现！  data：{data.ToVelJson()} ");

    public virtual void SetUserProperty(KVItems items) =>
        Note($"SetUserProperty  未实现！  items：{items.ToVelJson()} ");

    public virtual void TrackUserProperty(KVItems items) =>
        Note($"TrackUserProperty  未实现！  items：{items.ToVelJson()}");

    public virtual void Track(string eventName, KVItems items, EventLevel level) =>
        Note($"Track  未实现！ eventName：{eventName} items：{items.ToVelJson()} level：{level}");

    public virtual void TrackSpecial(SpecialEventName eventName, KVItems items, EventLevel level) =>
        Note($"TrackSpecial  未实现！ eventName：{eventName} items：{items.ToVelJson()} level：{level}");

    /// <summary>
    /// Takes the value as object so that one body serves strings, ints and floats. A null value
    /// prints as nothing after "value:".
    /// </summary>
    private static void NoteEvent(string eventName, string field, object? value, EventLevel level) =>
        Note($"DotEvent  未实现！  eventName：{eventName}  field:{field} value:{value} level:{level}");
}
