namespace Trellune.Foundation;

/// <summary>What can be announced through the <see cref="EventCenter"/>.</summary>
public enum EventEnum
{
    /// <summary>A preview began. Payload: the song id.</summary>
    ChangePlayingMusic = 0,

    /// <summary>Payload: the tag chosen in the song list.</summary>
    ChangeListType = 1,

    /// <summary>Payload: the tag chosen in the search.</summary>
    ChangeSearchListType = 2,

    /// <summary>Payload: the name of the skin put on.</summary>
    ChangeSkin = 3,

    /// <summary>Payload: the id of the player's new avatar.</summary>
    ChangeAvatar = 4,

    /// <summary>Payload: the id of the avatar marked in the picker.</summary>
    SelectAvatar = 5,

    /// <summary>Payload: the player's new name.</summary>
    ChangeName = 6,

    /// <summary>Payload: the country id.</summary>
    ChangeCountry = 7,

    /// <summary>No payload.</summary>
    ChangeLanguage = 8,

    /// <summary>Payload: the skin's name.</summary>
    UnlockSkin = 9,

    /// <summary>Payload: the text of the week's countdown.</summary>
    NewSongTimeChange = 10,

    /// <summary>Payload: the store product id.</summary>
    Purchase = 11,

    /// <summary>Payload: the description of the timer to create.</summary>
    Timer_Create = 12,

    /// <summary>Payload: the description of the timer to remove.</summary>
    Timer_Destroy = 13,
}
