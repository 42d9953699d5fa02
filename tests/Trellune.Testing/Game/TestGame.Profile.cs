using Trellune.Screens;

namespace Trellune.Testing;

public sealed partial class TestGame
{
    /// <summary>Goes to the hall and taps the avatar in the top bar.</summary>
    public PersonalInfoView OpenProfile()
    {
        GoToTab<UIView>(ViewNames.MusicList);
        Tap(UserInfoPanel.Instance.userIcon.Node.GetInParent<Button>()!);
        return WaitFor<PersonalInfoView>(ViewNames.Personal);
    }
}
