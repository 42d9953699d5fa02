namespace Trellune.ContentTool;

/// <summary>Who plays a note that the chart may tile.</summary>
internal enum Voice
{
    Melody,
    Counter,
    Drums,
}
