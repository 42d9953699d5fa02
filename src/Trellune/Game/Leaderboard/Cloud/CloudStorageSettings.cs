namespace Trellune.Game;

/// <summary>The storage account. It is empty as shipped, so every transfer fails before it opens a connection.</summary>
public sealed class CloudStorageSettings
{
    public const string SecretIdVariable = "TRELLUNE_STORAGE_SECRET_ID";
    public const string SecretKeyVariable = "TRELLUNE_STORAGE_SECRET_KEY";

    internal const string Section = "cloudStorage";

    public static CloudStorageSettings Current => Settings.Section<CloudStorageSettings>(Section);

    public string AppId { get; init; } = "";
    public string Bucket { get; init; } = "";

    public string SecretId
    {
        get => OrVariable(field, SecretIdVariable);
        init;
    } = "";

    public string SecretKey
    {
        get => OrVariable(field, SecretKeyVariable);
        init;
    } = "";

    /// <summary>A host name, without a port, in place of the bucket's own.</summary>
    public string Host { get; init; } = "";
    public bool Https { get; init; } = true;
    public string ProxyHost { get; init; } = "";
    public int ProxyPort { get; init; }

    private static string OrVariable(string setting, string variable) =>
        setting != "" ? setting : Environment.GetEnvironmentVariable(variable) ?? "";
}
