namespace Trellune.Foundation;

/// <summary>Reveals the label on its node character by character.</summary>
public sealed class Typewriter : Component, IUpdate
{
    /// <summary>Absorbs the rounding of summed frame times.</summary>
    private const float Tolerance = 1e-4f;

    private byte _outputSpeed = 20;
    private byte _fadeRange = 10;
    private Label? _textComponent;
    private Action<TypewriterState>? _outputEndCallback;

    /// <summary>The newest character of a fading reveal.</summary>
    private int head;

    /// <summary>The time since the newest character began, in characters.</summary>
    private float progress;

    public TypewriterState State { get; private set; }

    /// <summary>Characters per second. Setting it completes a running reveal.</summary>
    public byte OutputSpeed
    {
        get => _outputSpeed;
        set
        {
            _outputSpeed = value;
            CompleteOutput();
        }
    }

    /// <summary>How many characters fade in at a time; 0 for no fading. Setting it completes a running reveal.</summary>
    public byte FadeRange
    {
        get => _fadeRange;
        set
        {
            _fadeRange = value;
            CompleteOutput();
        }
    }

    private Label Label => _textComponent ??= Node.Require<Label>();

    /// <param name="onOutputEnd">Called once, with the way that the reveal ended.</param>
    public void OutputText(string text, Action<TypewriterState>? onOutputEnd = null)
    {
        End(TypewriterState.Interrupted, showAll: false);

        Label.Text = text;
        ShowAll();
        (State, _outputEndCallback, head, progress) = (TypewriterState.Outputting, onOutputEnd, 0, 0);
        var count = Label.CharacterCount;
        if (!IsRunning || count == 0)
            CompleteOutput();
        else if (_fadeRange == 0)
            Label.VisibleCharacters = 1;
        else
            for (var i = 0; i < count; i++)
                Label.SetCharacterAlpha(i, 0);
    }

    /// <summary>Shows the rest of a running reveal at once.</summary>
    public void CompleteOutput() => End(TypewriterState.Completed);

    void IUpdate.Update()
    {
        if (State != TypewriterState.Outputting)
            return;
        progress += Time.Delta * _outputSpeed;
        if (_fadeRange > 0)
            StepFading();
        else
            StepPlain();
    }

    protected override void OnDisable() => End(TypewriterState.Interrupted);

    private void StepPlain()
    {
        if (Label.VisibleCharacters >= Label.CharacterCount)
            CompleteOutput();
        else if (progress + Tolerance >= 1)
            (progress, Label.VisibleCharacters) = (0, Label.VisibleCharacters + 1);
    }

    private void StepFading()
    {
        for (var i = Math.Max(0, head - _fadeRange + 1); i <= head; i++)
            Label.SetCharacterAlpha(i, Math.Min(1, (progress + head - i) / _fadeRange));

        if (progress + Tolerance < 1)
            return;
        if (head < Label.CharacterCount - 1)
            (progress, head) = (0, head + 1);
        else if (progress + Tolerance >= _fadeRange)
            CompleteOutput();
    }

    private void End(TypewriterState state, bool showAll = true)
    {
        if (State != TypewriterState.Outputting)
            return;
        State = state;
        if (showAll)
            ShowAll();
        var callback = _outputEndCallback;
        _outputEndCallback = null;
        callback?.Invoke(state);
    }

    private void ShowAll()
    {
        Label.ResetCharacterAlphas();
        Label.VisibleCharacters = int.MaxValue;
    }
}
