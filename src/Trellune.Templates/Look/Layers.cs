namespace Trellune.Templates;

/// <summary>The screens' sorting orders. The back layer slips in two below a pop-up, so they lie well apart.</summary>
public static class Layers
{
    public const int Board = 5;

    /// <summary>What lies over the board before and during a song.</summary>
    public const int BoardOverlay = 10;

    public const int Tutorial = 15;

    /// <summary>The hall's tabs and the result screens.</summary>
    public const int Page = 20;

    public const int TabBar = 30;
    public const int TopBar = 40;

    /// <summary>A screen that covers the hall, such as the profile.</summary>
    public const int SubPage = 50;

    public const int PopUp = 60;

    /// <summary>The offer of more currency, between the pop-up that lacks it and the reward.</summary>
    public const int Offer = 65;

    /// <summary>A pop-up that another pop-up opens.</summary>
    public const int Reward = 70;

    public const int Loading = 80;
    public const int Alert = 90;

    /// <summary>Above the top bar even when a reward has lifted it to 100.</summary>
    public const int Toast = 120;

    public const int LogViewer = 200;
}
