namespace Trellune.Sdk;

/// <summary>Makes a record for the host, with defaults for what the caller left out.</summary>
public abstract class Builder<T>
{
    /// <summary>Milliseconds since 1970-01-01 on the local clock, which is what the host expects.</summary>
    protected static long LocalMilliseconds =>
        (Time.LocalNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public abstract T builder();

    protected static string Fill(ref string? field, string fallback) =>
        field = string.IsNullOrEmpty(field) ? fallback : field;

    protected static TNumber Fill<TNumber>(ref TNumber field, TNumber fallback)
        where TNumber : INumber<TNumber> => field = TNumber.IsZero(field) ? fallback : field;
}
