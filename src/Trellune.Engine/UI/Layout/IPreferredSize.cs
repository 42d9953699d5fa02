namespace Trellune.Engine;

/// <summary>A component that knows how much room its content needs, for layout groups and fitters.</summary>
public interface IPreferredSize
{
    float PreferredWidth { get; }

    /// <summary>The height that it needs at its node's present width.</summary>
    float PreferredHeight { get; }
}
