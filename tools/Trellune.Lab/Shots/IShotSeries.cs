namespace Trellune.Lab;

/// <summary>Walks some screens through their main states. Every such class is found and run by the <see cref="Studio"/>.</summary>
public interface IShotSeries
{
    /// <summary>A series that shows no text of its own is checked in one language only.</summary>
    bool ShowsTexts => true;

    void Take(Studio studio);
}
