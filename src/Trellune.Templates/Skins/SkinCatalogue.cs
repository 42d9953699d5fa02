namespace Trellune.Templates;

/// <summary>Lists the objects of every skin. A skin borrows what its quality doesn't earn from the default skin.</summary>
public static class SkinCatalogue
{
    public static void Register()
    {
        Assets.Register(SkinAddresses.JudgementLine(SkinManager.DefaultSkin), HitEffects.JudgementLine);
        foreach (var look in SkinLooks.All)
            Register(look);
    }

    private static void Register(SkinLook look)
    {
        var skin = look.Name;
        var isDefault = skin == SkinManager.DefaultSkin;

        Assets.Register(SkinAddresses.Background(skin, climax: true), () => WarmAndBuildClimax(look));
        if (!isDefault)
            Assets.Register(SkinAddresses.Background(skin, climax: false), () => BoardScenery.Background(look));
        if (isDefault || look.Quality >= SkinLevel.B)
        {
            Assets.Register(SkinAddresses.TileParticles(skin), () => HitEffects.TileGlitter(look));
            foreach (var climax in new[] { false, true })
            {
                Assets.Register(SkinAddresses.HitEffect(skin, climax, hold: false), () => HitEffects.Tap(look, climax));
                Assets.Register(SkinAddresses.HitEffect(skin, climax, hold: true), () => HitEffects.Hold(look, climax));
            }
        }
        if (isDefault || look.Quality >= SkinLevel.A)
        {
            Assets.Register(SkinAddresses.Ambience(skin, climax: false), () => BoardScenery.Effect(look));
            Assets.Register(SkinAddresses.Ambience(skin, climax: true), () => ClimaxEffects.Lights(look));
            Assets.Register(SkinAddresses.Wave(skin), () => ClimaxEffects.Wave(look));
        }
        if (isDefault || look.Quality >= SkinLevel.S)
            Assets.Register(SkinAddresses.Accomplished(skin), () => AccomplishedFlash.Build(look));
    }

    /// <summary>
    /// The climax background is built whenever a skin is put on. That is the moment to load its tile pictures too, so
    /// that their pixels are made in the background and not in the frame in which the climax begins.
    /// </summary>
    private static Node WarmAndBuildClimax(SkinLook look)
    {
        Assets.Resources<Sprite>(look.Name);
        Assets.Resources<Sprite>(SkinManager.DefaultSkin);
        return BoardScenery.ClimaxBackground(look);
    }
}
