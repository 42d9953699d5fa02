namespace Trellune.Screens;

/// <summary>Base of the components that write a balance into a label when they are created.</summary>
public abstract class BalanceLabel : Component
{
    /// <summary>The label on the same node unless set.</summary>
    public Label? m_Content;

    protected abstract int Balance { get; }

    public void GetValue() => (m_Content ??= Node.Get<Label>())?.Text = $"{Balance}";

    protected override void OnCreate() => GetValue();
}
