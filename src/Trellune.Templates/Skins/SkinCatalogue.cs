namespace Trellune.Templates;

/// <summary>Lists the objects of every skin. A skin borrows what its quality doesn't earn from the default skin.</summary>
public static class SkinCatalogue
{
    public static void Register()
    {
        foreach (var look in SkinLooks.All)
            Register(look);
    }

    private static void Register(SkinLook look)
    {
        Add("普通背景", SkinLevel.C, () => BoardScenery.Background(look), forDefault: false);
        Add("高潮背景", SkinLevel.C, () => WarmAndBuildClimax(look));
        Add("普通短按", SkinLevel.B, () => HitEffects.Tap(look, climax: false));
        Add("高潮短按", SkinLevel.B, () => HitEffects.Tap(look, climax: true));
        Add("普通长按", SkinLevel.B, () => HitEffects.Hold(look, climax: false));
        Add("高潮长按", SkinLevel.B, () => HitEffects.Hold(look, climax: true));
        Add("高潮短长块粒子", SkinLevel.B, () => HitEffects.TileGlitter(look));
        Add("普通特效", SkinLevel.A, () => BoardScenery.Effect(look));
        Add("高潮特效", SkinLevel.A, () => ClimaxEffects.Lights(look));
        Add("wave", SkinLevel.A, () => ClimaxEffects.Wave(look));
        Add("accomplished", SkinLevel.S, () => AccomplishedFlash.Build(look));
        if (look == SkinLooks.Default)
            Assets.Register($"{look.Name}/判定线", HitEffects.JudgementLine);

        void Add(string name, SkinLevel from, Func<Node> build, bool forDefault = true)
        {
            if (look == SkinLooks.Default ? forDefault : look.Quality >= from)
                Assets.Register($"{look.Name}/{name}", build);
        }
    }

    /// <summary>
    /// The climax background is built whenever a skin is put on. That is the moment to load its tile pictures too, so
    /// that their pixels are made in the background and not in the frame in which the climax begins.
    /// </summary>
    private static Node WarmAndBuildClimax(SkinLook look)
    {
        Assets.Resources<Sprite>(look.Name);
        Assets.Resources<Sprite>(SkinLooks.Default.Name);
        return BoardScenery.ClimaxBackground(look);
    }
}
