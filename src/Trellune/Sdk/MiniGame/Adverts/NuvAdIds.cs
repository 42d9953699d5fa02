/*
 * Holds the ad unit ids by kind and replaces them with downloaded ones. NuvAdInterface asks Of for
 * the list of its type and walks through it, starting over at the end. UpdatedWith leaves this
 * instance alone and returns a new one, so an advert that holds the earlier instance keeps using
 * it until its ids field is set again.
 */
namespace Trellune.Sdk;

/// <summary>The ad unit ids of each kind, in the order in which they are tried.</summary>
public sealed record NuvAdIds
{
    /// <summary>
    /// Empty rather than null by default, so that loadAD can test the length and skip a kind
    /// without ids. Record equality compares these arrays by reference, not by content.
    /// </summary>
    public string[] bannerAdvertId { get; init; } = [];
    public string[] intersAdvertId { get; init; } = [];
    public string[] incentiveVideoAdvertId { get; init; } = [];
    public string[] nativeBannerAdvertId { get; init; } = [];
    public string[] nativeIntersAdvertId { get; init; } = [];
    public string[] nativeBigPictureAdvertId { get; init; } = [];
    public string[] floatIconAdvertId { get; init; } = [];

    /// <summary>The ids that a <see cref="NuvAdType"/> loads from.</summary>
    public string[] Of(int type) =>
        type switch
        {
            NuvAdType.Banner => bannerAdvertId,
            NuvAdType.Interst => intersAdvertId,
            NuvAdType.Reward or NuvAdType.HiddenVideo => incentiveVideoAdvertId,
            NuvAdType.NativeBig => nativeBigPictureAdvertId,
            NuvAdType.FloatIcon => floatIconAdvertId,
            NuvAdType.NativeBanner => nativeBannerAdvertId,
            NuvAdType.NativeInterst => nativeIntersAdvertId,
            _ => [],
        };

    /// <summary>The downloaded ids, shuffled. A kind that has none keeps the ids it had.</summary>
    public NuvAdIds UpdatedWith(AdvertIdMini downloaded) =>
        new()
        {
            bannerAdvertId = Shuffled(downloaded.bannerAdvertId) ?? bannerAdvertId,
            intersAdvertId = Shuffled(downloaded.intersAdvertId) ?? intersAdvertId,
            incentiveVideoAdvertId = Shuffled(downloaded.incentiveVideoAdvertId) ?? incentiveVideoAdvertId,
            nativeBannerAdvertId = Shuffled(downloaded.nativeBannerAdvertId) ?? nativeBannerAdvertId,
            nativeIntersAdvertId = Shuffled(downloaded.nativeIntersAdvertId) ?? nativeIntersAdvertId,
            nativeBigPictureAdvertId = Shuffled(downloaded.nativeBigPictureAdvertId) ?? nativeBigPictureAdvertId,
            floatIconAdvertId = Shuffled(downloaded.floatIconAdvertId) ?? floatIconAdvertId,
        };

    /// <summary>
    /// Turns a text such as "a;b;c" into three ids in random order. Null means that nothing was
    /// downloaded, which lets the ?? in UpdatedWith keep the former ids.
    /// </summary>
    private static string[]? Shuffled(string? list)
    {
        if (string.IsNullOrEmpty(list))
            return null;
        // Split keeps empty pieces and spaces, so "a;" gives two entries, the second of them
        // empty.
        var ids = list.Split(';');
        for (var i = 0; i < ids.Length; i++)
        {
            // Swapping moves ids without losing or doubling one, also when both positions are the
            // same.
            var other = Dice.Range(0, ids.Length);
            (ids[i], ids[other]) = (ids[other], ids[i]);
        }
        return ids;
    }
}
