namespace Trellune.Sdk;

/// <summary>The properties of one analytics event, or one set of user properties.</summary>
public sealed class KVItems : Dictionary<string, object?>;

public static class KVItemsExtension
{
    /// <summary>The items as the host takes them: numbers stay, an absent value is 1, all else is text.</summary>
    public static Dictionary<string, object> ToTrackDictionaryData(this KVItems items) =>
        items.ToDictionary(
            item => item.Key,
            item =>
                item.Value switch
                {
                    null => 1,
                    float or double or int or long => item.Value,
                    bool flag => flag ? "true" : "false",
                    _ => Extension.TextOf(item.Value),
                }
        );
}
