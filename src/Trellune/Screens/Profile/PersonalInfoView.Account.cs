/*
 * Runs the account buttons of the profile. A login loads the cloud save: an empty one leads
 * straight to KeepLocalProgress, any other opens a choice between that and TakeCloudSave, and an
 * unreadable one ends in a toast. ShowAccount derives what is visible from Me.BindWithGoogle and
 * the stored award flag, so it has to run after either changes. A new name, country or avatar goes
 * out as an event, which EditName, EditCountry and EditAvatar apply and store.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Screens;

// Binding the account, which keeps a cloud save and pays an award the first time.
public sealed partial class PersonalInfoView
{
    public const int bindAward = 200;

    private const string AwardKey = "BindAward";
    private const float AwardDelay = 0.3f;
    private const float NoticeSeconds = 4;

    public required Button bind;
    public required Button logout;

    /// <summary>The badge that promises the award.</summary>
    public required Node award;

    public void LoginWithGoogle() =>
        SdkHelper.Login((_, _) => SdkHelper.LoadSave(OnSaveLoaded, OnSaveUnreadable), null);

    /// <summary>Makes the progress on this device the account's.</summary>
    public void UploadNowSave()
    {
        // A picture that is not on the web is not the account's to show: it would be a file of this computer.
        var url = SdkHelper.GetSDKUserPicUrl() is { } given && PersonalInfo.IsWebAddress(given) ? given : "";
        SdkHelper.SetString(PersonalInfo.AccountAvatarKey, url);
        // Only the default picture gives way to the account's; an avatar the player has chosen
        // survives the binding.
        if (url != "" && Me.head == PersonalInfo.DefaultAvatar)
        {
            if (!Game.avatarId.Contains(url))
                Game.avatarId.Add(url);
            EventCenter.Dispatch(EventEnum.ChangeAvatar, url);
        }

        if (!SdkHelper.GetBool(AwardKey))
        {
            UserInfoPanel.Instance.GrantInSpotlight(bindAward, AwardDelay, "绑定奖励");
            ViewManager.SetViewBackFade(fade: true, now: true);
            ViewManager.SetViewBackFade(fade: false, now: false);
        }
        // Set before ShowAccount, which hides the badge by this flag. Logout leaves it set, so
        // binding again pays nothing.
        SdkHelper.SetBool(AwardKey, true);
        ShowAccount();
        SdkHelper.UploadSave();
    }

    public void Logout()
    {
        // An id longer than a song's, and not the default, is taken for the account's picture. It
        // leaves the list before the event goes out, because EditAvatar then overwrites Me.head.
        if (Me.head.Length > MusicInfo.IdLength && Me.head != PersonalInfo.DefaultAvatar)
        {
            Game.avatarId.Remove(Me.head);
            EventCenter.Dispatch(EventEnum.ChangeAvatar, PersonalInfo.DefaultAvatar);
        }
        Me.BindWithGoogle = false;
        ShowAccount();
    }

    private static void OnSaveUnreadable(string message)
    {
        Log.Info("fail message:" + message);
        SaySaveIsDamaged();
    }

    private static void SaySaveIsDamaged() =>
        SdkToast.Toast(Game.languageManager.GetValueToKey("CloudSaveDamaged"), blocksRaycasts: false, NoticeSeconds);

    private void InitAccount()
    {
        bind.Clicked += LoginWithGoogle;
        logout.Clicked += Logout;
        ShowAccount();
    }

    private void ShowAccount()
    {
        var offered = !Game.specialChannel;
        logout.Node.Active = offered && Me.BindWithGoogle;
        bind.Node.Active = offered && !Me.BindWithGoogle;
        award.Active = offered && !SdkHelper.GetBool(AwardKey);
    }

    private void OnSaveLoaded(string save)
    {
        if (string.IsNullOrEmpty(save))
            KeepLocalProgress();
        else
            ViewManager.OpenView(
                ViewNames.ArchiveSelect,
                new ArchiveActionArg(KeepLocalProgress, () => TakeCloudSave(save))
            );
    }

    private void KeepLocalProgress()
    {
        Me.BindWithGoogle = true;
        UploadNowSave();
    }

    private void TakeCloudSave(string save)
    {
        // A refused save returns here, before the account is marked as bound or the award as paid.
        if (!PlayerCenter.Instance.SetUserSave(save))
        {
            SaySaveIsDamaged();
            return;
        }
        Me.BindWithGoogle = true;
        // Taking the cloud save marks the award as paid without granting it.
        SdkHelper.SetBool(AwardKey, true);
        EventCenter.Dispatch(EventEnum.ChangeName, Me.userName);
        EventCenter.Dispatch(EventEnum.ChangeCountry, Me.country);
        ViewManager.RefreshAllView();
        ShowAccount();
        ShowStatistics();
    }
}
