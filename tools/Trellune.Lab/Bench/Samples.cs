namespace Trellune.Lab;

/// <summary>One measure of many frames. It has room for minutes of them, so that taking one allocates nothing.</summary>
internal sealed class Samples() : List<double>(capacity: 1 << 15)
{
    public double Median => Percentile(50);

    /// <summary>The least sample that so many in a hundred do not exceed.</summary>
    public double Percentile(double percent) => this.Order().ElementAt((int)Math.Ceiling(Count * percent / 100) - 1);
}
