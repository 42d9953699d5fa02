namespace Trellune.Foundation;

/// <summary>Plays the next of several sounds at each click: up the list and down again, or round and round.</summary>
public sealed class SpecialSoundTool : Component, IPointerClick
{
    public EnumSoundName[] clickSound = [];

    /// <summary>Starts over after the last sound instead of walking back.</summary>
    public bool loop;
    public float SoundValue = ClickSound.DefaultVolume;

    private int idx;
    private bool needTurn;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (clickSound.Length == 0)
            return;
        SoundManager.Instance.PlayOneShot(clickSound[idx], SoundValue);

        idx += needTurn && !loop ? -1 : 1;
        if (idx >= clickSound.Length)
            (idx, needTurn) = loop ? (0, false) : (clickSound.Length - 2, true);
        if (idx < 0)
            (idx, needTurn) = (0, false);
    }
}
