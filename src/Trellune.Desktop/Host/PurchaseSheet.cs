namespace Trellune.Desktop;

/// <summary>Asks the player to confirm a purchase, for which nothing is charged.</summary>
public sealed class PurchaseSheet : HostSheet
{
    public required Button confirm;

    protected override void OnCreate() => confirm.Clicked += () => End(true);
}
