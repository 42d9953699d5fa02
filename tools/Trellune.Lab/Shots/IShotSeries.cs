namespace Trellune.Lab;

/// <summary>Walks some screens through their main states. Every such class is found and run by the <see cref="Studio"/>.</summary>
public interface IShotSeries
{
    void Take(Studio studio);
}
