/*
 * Walks one bare game through the profile screen and its avatar, country and language choices,
 * shooting each state through the given studio. The steps depend on their order, because each tap
 * acts on what the step before left on screen. With specialChannel set, the series ends after the
 * avatar shot.
 */
using Trellune.Screens;
using Trellune.Testing;

namespace Trellune.Lab;

public sealed class ProfileShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        foreach (var song in game.Manager.musicCenter.MusicList.Values.Take(13))
            song.musicData.IsUnlock = true;
        var profile = game.OpenProfile();
        studio.Shoot(game, "profile");

        game.Tap(profile.avatarBtn);
        var avatars = game.WaitFor<AvatarView>(ViewNames.EditAvatar);
        // Single throws unless exactly one cell carries this id, so a missing or doubled avatar
        // stops the series here.
        game.Tap(avatars.Node.GetAllInChildren<AvatarUnit>().Single(cell => cell._id == game.Manager.avatarId[2]));
        game.Run(0.2);
        studio.Shoot(game, "profile-avatars");
        ViewManager.HideView(ViewNames.EditAvatar);
        if (game.Manager.specialChannel)
            return;

        game.Tap(profile.countryBtn);
        game.WaitFor<CountryView>(ViewNames.EditCountry);
        studio.Shoot(game, "profile-countries");
        ViewManager.HideView(ViewNames.EditCountry);

        game.Tap(profile.bind);
        game.Run(3);
        game.Tap(profile.music);
        game.Tap(profile.editBtn);
        game.Type("Melody 🎧✨");
        studio.Shoot(game, "profile-bound-editing");

        game.Tap(profile.languageDropDown);
        game.Run(0.2);
        studio.Shoot(game, "profile-languages");
    }
}
