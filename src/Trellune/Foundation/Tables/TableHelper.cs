using System.Text;
using System.Text.Json;

namespace Trellune.Foundation;

/// <summary>The way to all design data. The tables are read on first use and kept for the run.</summary>
public static class TableHelper
{
    private const string Resource = "TableTool/allInOne";

    public static AllTables AllTables
    {
        get
        {
            Build();
            return TableState.Current.Built ?? throw new InvalidOperationException("TableTool未构建,请先构建！");
        }
    }

    /// <summary>Reads the tables unless they are built. After a failure the next call tries again.</summary>
    public static void Build()
    {
        if (TableState.Current.Built != null)
            return;

        CheckFileType();
        if (Config.LoadMode == LoadMode.AssetAddress)
            throw new InvalidOperationException("Tables loaded by address must be built with BuildAsync.");
        if (Config.LoadMode != LoadMode.Resource)
            throw new ArgumentOutOfRangeException(nameof(Config.LoadMode), Config.LoadMode, null);

        CreateFromResource(Assets.Resource<string>(Resource));
    }

    /// <summary>Reads the tables for the start-up, which needs every one of them whole.</summary>
    /// <exception cref="StartupException">They are missing or damaged.</exception>
    /// <summary>The refusal of tables that lack a row which the game needs, found only when it is looked up.</summary>
    public static StartupException Damaged(Exception? cause = null) =>
        StartupException.DamagedContent(Assets.FileOf(Resource) ?? "addresses/tables.json", cause);

    public static void BuildOrStop()
    {
        try
        {
            if (!AllTables.IsWhole)
                throw new JsonException("A table is missing, empty or at odds with its index.");
        }
        catch (Exception error) when (error is JsonException or FormatException or FileNotFoundException)
        {
            throw StartupException.DamagedContent(Assets.FileOf(Resource) ?? "addresses/tables.json", error);
        }
    }

    public static async Task BuildAsync()
    {
        if (TableState.Current.Built != null)
            return;

        CheckFileType();
        if (Config.LoadMode != LoadMode.Resource)
            throw new InvalidOperationException("请重新导表生成对应的TableTool");

        var text = await Assets.LoadAsync<string>(Resource);
        // A look-up may have built them meanwhile, and its caller holds rows of those.
        if (TableState.Current.Built == null)
            CreateFromResource(text);
    }

    public static void CreateAllTable(string json, bool base64)
    {
        if (base64)
            json = Encoding.UTF8.GetString(Convert.FromBase64String(json));
        TableState.Current.Built = AllTables.Build(json);
    }

    private static void CreateFromResource(string? text) =>
        CreateAllTable(
            text ?? throw new FileNotFoundException($"The exported tables \"{Resource}\" are missing."),
            Config.FileType == FileType.Base64
        );

    private static void CheckFileType()
    {
        var needsDefaultAddress = Config.LoadMode == LoadMode.AssetAddress && string.IsNullOrWhiteSpace(Config.Address);
        if (needsDefaultAddress && !Enum.IsDefined(Config.FileType))
            throw new ArgumentOutOfRangeException(nameof(Config.FileType), Config.FileType, null);
    }
}
