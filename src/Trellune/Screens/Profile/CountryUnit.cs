using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>A row of the country picker: a country, or a letter that heads some.</summary>
public sealed class CountryUnit : UIComponent
{
    private const int CodeLength = 2;

    /// <summary>Holds the flag and the name.</summary>
    public required Button button;
    public required Image img;
    public required SetTextStr text;

    /// <summary>The code, by which the list is ordered.</summary>
    public required Label code;
    public required Label alphabet;

    /// <summary>Empty on a header.</summary>
    public string _id { get; private set; } = "";

    public void Init(string id)
    {
        (_id, button.Node.Active, alphabet.Enabled) = (id, true, false);
        img.Sprite = Flags.Of(id);
        text.SettingKey(id);
        code.Text = id.Length == CodeLength ? id : "";
    }

    public void AlphabetTitle(string id)
    {
        (_id, button.Node.Active, alphabet.Enabled) = ("", false, true);
        alphabet.Text = id;
    }

    public void ChangeClick()
    {
        if (_id.Length == 0)
            return;
        EventCenter.Dispatch(EventEnum.ChangeCountry, _id);
        ViewManager.HideIfOpen(ViewNames.EditCountry);
    }

    protected override void OnCreate() => button.Clicked += ChangeClick;
}
