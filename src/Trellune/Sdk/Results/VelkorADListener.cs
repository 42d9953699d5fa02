/*
 * Hands out advert relays by name, creating each on first use and keeping it in the current
 * World's shared state instead of a static field.
 */
namespace Trellune.Sdk;

/// <summary>One relay for each kind of advert.</summary>
public static class VelkorADListener
{
    private sealed class Relays : Dictionary<string, ADResultHandler>;

    public static ADResultHandler BannerHandler => Named(nameof(BannerHandler));
    public static ADResultHandler VideoHandler => Named(nameof(VideoHandler));
    public static ADResultHandler InterHandler => Named(nameof(InterHandler));
    public static ADResultHandler BigNativeHandler => Named(nameof(BigNativeHandler));
    public static ADResultHandler FloatIconHandler => Named(nameof(FloatIconHandler));

    private static ADResultHandler Named(string name)
    {
        var relays = World.Current.Shared<Relays>();
        // The assignment stores the new relay and also yields it. The name is both its key and its
        // prefix in the log.
        return relays.TryGetValue(name, out var relay) ? relay : relays[name] = new(name);
    }
}
