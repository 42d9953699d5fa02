/*
 * Builds one row per entry of the language table and keeps the mark on the current language.
 * OnInit binds the rows and subscribes to the language change; showing the view or receiving that
 * event runs ChangeUpdate, which updates each row. OnDestroy ends the subscription.
 */
namespace Trellune.Foundation;

/// <summary>A full-screen list of the languages.</summary>
public sealed class LanguageView : UIView
{
    public const string RowAddress = "LanguageItem";

    public required Button returnBtn;
    public required UIList uiList;

    public override void OnInit()
    {
        base.OnInit();
        returnBtn.Clicked += () => ViewManager.HideView(ViewNames.Language, destroyView: true);
        var languages = TableHelper.AllTables.languageType.Data;
        uiList.BindItemsRenderHandle<LanguageUIItem>(
            (index, row) => row.Init(languages[index].Id, languages[index].ShowName),
            AssetAddressHelper.LoadAsset<Template>(RowAddress)!,
            languages.Length
        );
        EventCenter.AddListener(EventEnum.ChangeLanguage, OnLanguageChanged);
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        uiList.RefreshItem();
        ChangeUpdate();
    }

    /// <summary>Moves the tick to the current language.</summary>
    public void ChangeUpdate()
    {
        foreach (var element in uiList.GetRendererElements())
            (element.Com as LanguageUIItem)?.OnChange();
        uiList.RefreshItem();
    }

    /// <summary>
    /// Must name the same method as OnInit, so that a destroyed view gets no more events.
    /// </summary>
    protected override void OnDestroy() => EventCenter.RemoveListener(EventEnum.ChangeLanguage, OnLanguageChanged);

    private void OnLanguageChanged(object? _) => ChangeUpdate();
}
