using Trellune.Game;

namespace Trellune.Screens;

/// <summary>
/// The endless carousel of this week's new songs. The content's origin lies one pitch left of the view's middle, so
/// card k, at k + 1 pitches, is centred when the content is at -k pitches.
/// </summary>
public sealed partial class NewSongScrollRect : ScrollView
{
    private const float PitchPerScreenWidth = 0.5f;

    /// <summary>The share of a pitch that a drag must cover to turn to another card.</summary>
    private const float TurningDrag = 0.25f;
    private const float GlideSeconds = 0.3f;

    private readonly List<NewSongUIItem> uiItems = [];

    /// <summary>The pitch of the cards.</summary>
    private float width;

    /// <summary>The content's x when the cards were last carried round.</summary>
    private int newSongsPos;

    /// <summary>The card chosen last, and the content x that centres it.</summary>
    private (int Index, int X) result;
    private Tween? glide;

    public IReadOnlyList<NewSongUIItem> Cards => uiItems;
    public NewSongUIItem Chosen => uiItems[result.Index];

    private int count => uiItems.Count;

    /// <summary>How far a card's place reaches to either side.</summary>
    private float interval => width / 2;

    public void Init()
    {
        width = MathF.Round(GameManager.Instance.ScreenWidth * PitchPerScreenWidth);
        (Content.X, result) = (0, (0, 0));

        // Three cards are in sight at once, so two songs go round twice. A single one stays where it is.
        var songs = GameManager.Instance.musicCenter.NewSongInfos.Count;
        var cards = songs == 2 ? 2 * songs : songs;
        Enabled = songs > 1;
        for (var i = 0; i < cards; i++)
        {
            var card = Assets.Instantiate(NewSongUIItem.Address, Content)!.Require<NewSongUIItem>();
            card.Init(i % songs);
            card.Node.X = width * (i + 1);
            card.Node.Scale = new Vector2(i == 0 ? 1 : SideScale);
            card.SetRotate(i == 0);
            uiItems.Add(card);
        }
        CarryRound();
        Stage.newSongParticle.Play();
    }

    /// <summary>The card that a release at a content x chooses, and the content x that centres it.</summary>
    public (int Index, int X) FindIndexByPos(int x)
    {
        if (x == 0)
            return (0, 0);
        var index = -(int)MathF.Round(x / width);
        var dragged = x - result.X;
        if (Choice(index) == result && Math.Abs(dragged) < width && Math.Abs(dragged) >= width * TurningDrag)
            index -= Math.Sign(dragged);
        return Choice(index);
    }

    public void Refresh()
    {
        if ((int)MathF.Round(Content.X) != newSongsPos)
            CarryRound();
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        glide?.Kill(complete: true);
        base.OnBeginDrag(pointer);
        LiftCard();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        Refresh();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (!IsDragging)
            GlideTo(FindIndexByPos((int)MathF.Round(Content.X)));
    }

    /// <summary>The wheel turns card by card.</summary>
    public override void OnWheel(Vector2 notches)
    {
        if (IsDragging || glide is { IsActive: true })
            return;
        LiftCard();
        GlideTo(Choice(result.Index + Math.Sign(notches.X != 0 ? notches.X : -notches.Y)));
    }

    private (int Index, int X) Choice(int anyIndex)
    {
        var index = (anyIndex % count + count) % count;
        return (index, (int)MathF.Round(-index * width));
    }

    /// <summary>Carries the cards that are more than half the ring away from the middle round to its other side.</summary>
    private void CarryRound()
    {
        newSongsPos = (int)MathF.Round(Content.X);
        var ring = count * width;
        foreach (var card in uiItems)
        {
            var fromMiddle = Content.X + card.Node.X - width;
            if (MathF.Abs(fromMiddle) <= count * interval)
                continue;
            card.Node.X -= MathF.Round(fromMiddle / ring) * ring;
            card.ResetRotate();
        }
    }

    private void GlideTo((int Index, int X) choice)
    {
        result = choice;
        DropCard();
        glide = Content.MoveXTo(width - Chosen.Node.X, GlideSeconds).OnUpdate(Refresh).OnComplete(Rewind);
    }

    /// <summary>Takes the laps out of the content's position without moving anything on the screen.</summary>
    private void Rewind()
    {
        var shift = MathF.Round(result.X - Content.X);
        Content.X = result.X;
        foreach (var card in uiItems)
            card.Node.X -= shift;
        CarryRound();
    }
}
