/*
 * Brings the different ways of reporting an event or a user property into KVItems and passes them
 * to the channel adapter. The event overloads all end in Track with KVItems, and the property
 * overloads in TrackUserProperty with KVItems, which sends nothing while UserPropertyIsEnable is
 * off. Without an adapter the data is dropped.
 */
namespace Trellune.Sdk;

public partial class VelkorSdk
{
    public void DotEvent(string eventName, string field, string? value, EventLevel level) =>
        Track(eventName, field, value, level);

    public void DotEvent(string eventName, string field, int value, EventLevel level) =>
        Track(eventName, field, value, level);

    public void DotEvent(string eventName, string field, float value, EventLevel level) =>
        Track(eventName, field, value, level);

    /// <summary>
    /// A null value is sent as 1, so a field given without a value still has one: field "lv" with
    /// null becomes lv = 1.
    /// </summary>
    public void Track(string eventName, string field, object? value, EventLevel level) =>
        Track(eventName, new KVItems { [field] = value ?? 1 }, level);

    public void Track(string eventName, KVItems items, EventLevel level) => _sdk?.Track(eventName, items, level);

    public void TrackSpecial(SpecialEventName eventName, KVItems items, EventLevel level) =>
        _sdk?.TrackSpecial(eventName, items, level);

    public void DoEventMultiple(string eventName, KVItems items, EventLevel level) => Track(eventName, items, level);

    public void DoEventMultiple(string eventName, params object?[]? keyValues) =>
        DoEventMultipleWithLevel(eventName, EventLevel.Level_0, keyValues);

    public void DoEventMultipleWithLevel(string eventName, EventLevel level, params object?[]? keyValues) =>
        Track(eventName, ObjectsToKvItems(keyValues), level);

    public void TrackUserProperty(KVItems items)
    {
        if (UserPropertyIsEnable)
            _sdk?.TrackUserProperty(items);
        else
            Log("[VelkorSdk] 用户属性开关已关闭，略过上报");
    }

    /// <summary>
    /// Unlike Track, this keeps a null value as null.
    /// </summary>
    public void TrackUserProperty(string property, object? value) =>
        TrackUserProperty(new KVItems { [property] = value });

    public void SetUserProperty(KVItems items) => TrackUserProperty(items);

    /// <summary>
    /// With the switch off this returns before the list is converted, and without the log line that
    /// TrackUserProperty writes.
    /// </summary>
    public void SetUserProperty(params object?[]? data)
    {
        if (UserPropertyIsEnable)
            TrackUserProperty(ObjectsToKvItems(data));
    }

    /// <summary>Reads a list as key, value, key, value. Empty keys and an odd last element are left out.</summary>
    public static KVItems ObjectsToKvItems(object?[]? keyValues)
    {
        var items = new KVItems();
        // Comparing with the Length of a null list is false, so null gives empty items. The list
        // "lv", 3, "", 5, "x" gives just lv = 3: the empty key is skipped, and at i = 4 the test 5
        // < 5 fails, which drops "x".
        for (var i = 0; i + 1 < keyValues?.Length; i += 2)
        {
            if (Extension.TextOf(keyValues[i]) is { Length: > 0 } key)
                items.Add(key, keyValues[i + 1]);
        }
        return items;
    }
}
