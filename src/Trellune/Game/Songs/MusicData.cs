using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>One song's saved progress. Records only ever rise: a lower value is not stored.</summary>
public sealed class MusicData(MusicInfo info)
{
    private const string KeyPrefix = "Quillora";
    private const string Unlocked = "unLockState";
    private const string Liked = "isLike";
    private const string BestScore = "totalPoint";
    private const string BestStars = "starNum";
    private const string Finishes = "finishNum";
    private const string Plays = "playNum";

    public string MusicId { get; } = info.musicId;

    /// <summary>A first unlock is counted, and the count becomes the song's <see cref="PlayOrder"/>.</summary>
    public bool IsUnlock
    {
        get => SdkHelper.GetBool(Key(Unlocked));
        set
        {
            var isFirstUnlock = value && !IsUnlock;

            // One change on disk: the background write must not land between the song, its order and the count.
            using var hold = Preferences.Current.HoldWrites();
            SdkHelper.SetBool(Key(Unlocked), value);
            if (isFirstUnlock)
            {
                var player = PlayerCenter.Instance;
                player.UnlockMusicNum = PlayOrder = player.UnlockMusicNum + 1;
            }
        }
    }

    public bool IsLike
    {
        get => SdkHelper.GetBool(Key(Liked));
        set => SdkHelper.SetBool(Key(Liked), value);
    }

    public int Score
    {
        get => Read(BestScore);
        set => Raise(BestScore, value);
    }

    public int StarNum
    {
        get => Read(BestStars);
        set => Raise(BestStars, value);
    }

    public int FinishNum
    {
        get => Read(Finishes);
        set => Raise(Finishes, value);
    }

    public int PlayNum
    {
        get => Read(Plays);
        set => Raise(Plays, value);
    }

    /// <summary>The same stored number as <see cref="PlayNum"/>, but it can be lowered.</summary>
    public int PlayOrder
    {
        get => Read(Plays);
        set => Write(Plays, value);
    }

    internal SavedSong ToSaved() => new(MusicId, IsUnlock, Score, IsLike, StarNum, FinishNum, PlayNum, PlayOrder);

    /// <summary>Replaces everything, lower records included, and counts no unlock.</summary>
    internal void Restore(SavedSong saved)
    {
        SdkHelper.SetBool(Key(Unlocked), saved.IsUnlock);
        IsLike = saved.IsLike;
        Write(BestScore, saved.Score);
        Write(BestStars, saved.StarNum);
        Write(Finishes, saved.FinishNum);
        PlayOrder = saved.PlayOrder;
    }

    private string Key(string suffix) => KeyPrefix + MusicId + suffix;

    private int Read(string suffix) => SdkHelper.GetInt(Key(suffix));

    private void Write(string suffix, int value) => SdkHelper.SetInt(Key(suffix), value);

    private void Raise(string suffix, int value)
    {
        if (value > Read(suffix))
            Write(suffix, value);
    }
}
