using Trellune.Game;

namespace Trellune.Screens;

/// <summary>A seat in the race's room.</summary>
public sealed class PVPLoadingPlayerItem : Component
{
    private const float FadeSeconds = 0.3f;
    private const float GettingReadySeconds = 1;

    /// <summary>The card of whoever has the seat.</summary>
    public required CanvasGroup cg;

    /// <summary>Marks the player's own card.</summary>
    public required CanvasGroup tag;
    public required Label userName;
    public required RawImage head;

    /// <summary>Stands for an empty seat.</summary>
    public required Image seatIcon;

    // The decorations of an opponent who is ready, of the player, and of an opponent who has only just arrived.
    public required Graphic[] OtherPlayerImgs;
    public required Graphic[] SelfImgs;
    public required Graphic[] LoadingImgs;

    private Sequence? arrival;

    /// <summary>Empties the seat.</summary>
    public void Clear()
    {
        arrival?.Kill();
        (cg.Alpha, tag.Alpha, seatIcon.Enabled, seatIcon.Alpha) = (0, 0, true, 1);
        Show(LoadingImgs, true);
        Show([.. SelfImgs, .. OtherPlayerImgs], false);
    }

    public void SetInfo(PersonalInfo info, bool self)
    {
        userName.Text = info.userName;
        AvatarPicture.Show(head, info.head);
        if (self)
        {
            (cg.Alpha, tag.Alpha, seatIcon.Enabled) = (1, 1, false);
            Show(SelfImgs, true);
            Show(LoadingImgs, false);
            return;
        }

        const float readyAt = FadeSeconds + GettingReadySeconds;
        arrival = Tween.Sequence(this).Append(seatIcon.FadeTo(0, FadeSeconds)).Join(cg.FadeTo(1, FadeSeconds));
        foreach (var image in LoadingImgs)
            arrival.Insert(readyAt, image.FadeTo(0, FadeSeconds));
        foreach (var image in OtherPlayerImgs)
            arrival.Insert(readyAt, image.FadeTo(1, FadeSeconds).OnStart(() => image.Enabled = true));
    }

    private static void Show(Graphic[] images, bool shown)
    {
        foreach (var image in images)
            (image.Enabled, image.Alpha) = (shown, shown ? 1 : 0);
    }
}
