namespace Trellune.Foundation;

public static partial class StaticUtlis
{
    /// <summary>Makes a curve run in straight lines from key to key.</summary>
    public static void BothLiner(Keyframe<float>[] curve)
    {
        foreach (ref var key in curve.AsSpan())
            key = key with { Ease = Ease.Linear };
    }

    /// <summary>Seconds; 0 when there is no such clip.</summary>
    public static float GetClipLength(Animator animator, string clipName) => animator.Find(clipName)?.Length ?? 0;

    public static AnimationClip[] GetAnimatorClips(Animator animator) => [.. animator.Clips];

    /// <summary>The clips by name; of two with one name, the first, which is the one that plays.</summary>
    public static Dictionary<string, AnimationClip> GetAnimatorClipsToDic(Animator animator) =>
        animator.Clips.DistinctBy(clip => clip.Name).ToDictionary(clip => clip.Name);

    public static bool IsPlayingAnimClip(Animator animator, string clipName) => animator.Current?.Name == clipName;

    /// <summary>Replaces all clips, or the named one, by copies that this animator alone uses.</summary>
    public static void RebuildInstantiateAnimationClips(Animator target, bool allClips = true, string? clipName = null)
    {
        for (var i = 0; i < target.Clips.Count; i++)
            if (allClips || target.Clips[i].Name == clipName)
                target.Clips[i] = target.Clips[i].Copy();
    }

    /// <summary>As <see cref="RebuildInstantiateAnimationClips"/>, reporting names that are used twice.</summary>
    public static void RebuildInstantiateAnimatorClips(Animator target, bool allClips = true, string? clipName = null)
    {
        HashSet<string> names = [];
        foreach (var repeated in target.Clips.Where(clip => !names.Add(clip.Name)))
            Log.Error($"存在同名的动画片段：{repeated.Name}");
        RebuildInstantiateAnimationClips(target, allClips, clipName);
    }
}
