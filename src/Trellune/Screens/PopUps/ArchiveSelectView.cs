using Trellune.Foundation;

namespace Trellune.Screens;

/// <summary>Lets the player choose between the progress on this device and the cloud save.</summary>
public sealed class ArchiveSelectView : UIView
{
    /// <summary>How far the marker reaches beyond the chosen button.</summary>
    public const float MarkerMargin = 6;

    private const int Local = 0;
    private const int Cloud = 1;

    public required Button local;
    public required Button cloud;
    public required Button confirm;

    /// <summary>Leaves without choosing, so the account stays unbound.</summary>
    public required Button close;

    /// <summary>The marker around the chosen button.</summary>
    public required Node select;
    public int selection;
    public ArchiveActionArg? archiveAction;

    public override void OnInit()
    {
        base.OnInit();
        confirm.Clicked += Confirm;
        close.Clicked += Close;
        local.Clicked += () => Select(Local);
        cloud.Clicked += () => Select(Cloud);
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        Select(Local);
        archiveAction = arg as ArchiveActionArg ?? archiveAction;
    }

    public void Confirm()
    {
        (selection == Cloud ? archiveAction?.cloud : archiveAction?.local)?.Invoke();
        Close();
    }

    private void Select(int choice)
    {
        selection = choice;
        select.Y = (choice == Cloud ? cloud : local).Node.Y + MarkerMargin;
    }

    private void Close()
    {
        archiveAction = null;
        ViewManager.HideIfOpen(ViewNames.ArchiveSelect, destroyView: true);
    }
}
