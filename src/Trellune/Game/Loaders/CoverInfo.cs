using System.Text.RegularExpressions;
using Trellune.Sdk;

namespace Trellune.Game;

/// <summary>Where a cover comes from.</summary>
public sealed partial class CoverInfo : SongSource
{
    public const string FOLDER_CACHE_COVER = "Download/fm";

    private const string PromotionSize = "=w500-h500-rw";

    public CoverInfo(MusicInfo song)
        : base(song.musicId) => UseDownload(song.coverFile, FOLDER_CACHE_COVER, SongCache.LastPiece(song.coverFile));

    /// <summary>The picture of a promoted game.</summary>
    public CoverInfo(CrossInfo promotion)
        : base(promotion.name) =>
        UseDownload(
            SizeInAddress().Replace(promotion.pic, PromotionSize, count: 1),
            FOLDER_CACHE_COVER,
            promotion.name + ".jpg"
        );

    /// <summary>A picture that is cached under its id, whatever its address.</summary>
    internal CoverInfo(string id, string address)
        : base(id)
    {
        HttpPath = address;
        CachePath = SongCache.PathOf(FOLDER_CACHE_COVER, id, address: "");
    }

    [GeneratedRegex(@"=w\d+-h\d+-rw")]
    private static partial Regex SizeInAddress();
}
