using System.Text.Json;
using Trellune.Foundation;

namespace Trellune.Game;

public sealed partial class PlayerCenter
{
    /// <summary>The text of the cloud save.</summary>
    public string GetUserSave()
    {
        var me = UserInfo;
        return new CloudSave(
            new SavedProfile(
                me.userId,
                me.head,
                me.country,
                me.userName,
                me.cups,
                me.ranking,
                me.ConsumeMusicNum,
                me.UnlockMusicNum,
                me.BindWithGoogle
            ),
            [.. GameManager.Instance.musicCenter.MusicList.Values.Select(song => song.musicData.ToSaved())],
            SkinManager.Instance.unlockedInfo,
            CurrencyManager.Instance.BalancesWithGrants()
        ).ToText();
    }

    /// <summary>Replaces the player's progress with a cloud save's.</summary>
    /// <returns>False, with nothing changed, when the text is not a whole save.</returns>
    public bool SetUserSave(string text)
    {
        CloudSave save;
        try
        {
            save = CloudSave.Parse(text);
        }
        catch (JsonException error)
        {
            Log.Warning("The cloud save can't be read: " + error.Message);
            return false;
        }
        if (save.Refusal(PersonalInfo.IsAvatarOfTheGame) is { } refusal)
        {
            Log.Warning("The cloud save is refused: " + refusal);
            return false;
        }

        // One change on disk: a write in the middle would leave the save's name beside the old balances.
        using (Preferences.Current.HoldWrites())
        {
            RestoreProfile(save.Profile);
            GameManager.Instance.musicCenter.Restore(save.Songs);
            RestoreSkins(save.Skins);
            CurrencyManager.Instance.Restore(save.Balances);
        }
        return true;
    }

    private void RestoreProfile(SavedProfile saved)
    {
        _userInfo = new PersonalInfo(saved.userName, saved.head, saved.country)
        {
            userId = saved.userId,
            cups = saved.cups,
            ranking = saved.ranking,
            ConsumeMusicNum = saved.ConsumeMusicNum,
            UnlockMusicNum = saved.UnlockMusicNum,
            BindWithGoogle = saved.BindWithGoogle,
        };
        SdkHelper.SetString(PersonalInfo.AvatarKey, saved.head);
        SdkHelper.SetString(PersonalInfo.CountryKey, saved.country);
        SdkHelper.SetString(PersonalInfo.NameKey, saved.userName);
        PVPManager.Instance.RestoreCups(saved.cups);

        var avatars = GameManager.Instance.avatarId;
        if (!avatars.Contains(saved.head))
            avatars.Add(saved.head);
        // A listener that fails must not leave the save half applied.
        Guard.Run(() => EventCenter.Dispatch(EventEnum.ChangeAvatar, saved.head));
    }

    private void RestoreSkins(List<string> owned)
    {
        var skins = SkinManager.Instance;
        foreach (var name in skins.infoList.Keys)
            SdkHelper.SetBool(name, owned.Contains(name));
        skins.Init();
        if (!skins.WhetherUnlocked(SkinName))
            skins.UseSkin(SkinManager.DefaultSkin);

        // The skin screen builds its lists once.
        var wasOpen = ViewManager.IsOpenView(ViewNames.Skin);
        ViewManager.DestroyView(ViewNames.Skin);
        if (wasOpen)
            ViewManager.OpenView(ViewNames.Skin);
    }
}
