/*
 * Sets up the world in the order that the game relies on: catalogues and settings first, then the
 * services, the canvas with its standing notices, and GameManager last. Begin is called once the
 * loading views and notices are in the tree, and the menu pictures are warmed after that.
 */
using Trellune.Sdk;

namespace Trellune.Templates;

/// <summary>The scene that the game starts from.</summary>
public static class GameScene
{
    public static void Start(World world)
    {
        // Both catalogues are filled before anything else, so that whatever is built further down
        // can look up templates and skins.
        TemplateCatalogue.Register();
        SkinCatalogue.Register();
        UIGrabPassFeature.Instance.settings = new()
        {
            downSampling = 3,
            blurTimes = 3,
            colorCover = Theme.Haze,
        };

        var input = world.Root.AddChild("Input");
        input.Add<InputSystem>();
        world.Root.AddChild(nameof(CadenceManager)).Add<CadenceManager>();
        world.Root.AddChild(nameof(ShowFPS)).Add<ShowFPS>();
        if (AppConfig.BUILD_TYPE != BuildType.Release)
            world.Root.AddChild(LogViewerTemplate.Build());

        var canvas = world.Root.AddChild("Canvas").Stretch();
        canvas.AddChild(BackLayer());
        canvas.AddChild(NoticeTemplates.NoVideo().Node);
        canvas.AddChild(NoticeTemplates.Toast().Node);
        canvas.AddChild(FileWarningTemplate.Build().Node);
        canvas.AddChild(PromotionTemplates.Poster().Node);

        var game = new GameManager
        {
            EventObj = input,
            mainCanvas = canvas,
            loadingView = LoadingViewTemplate.International().Hidden(),
            CnLoadingView = LoadingViewTemplate.StoreChannel().Hidden(),
        };
        // The loading views join the canvas after the notices and so come later in its order. Both
        // are hidden until one is wanted.
        canvas.AddChild(game.loadingView.Node);
        canvas.AddChild(game.CnLoadingView.Node);
        world.Root.AddChild(nameof(GameManager)).Add(game).Begin();
        Assets.Warm(IsMenuPicture);
    }

    /// <summary>Of the skins, the menus show only the thumbnails; the board loads the rest of the one in use.</summary>
    private static bool IsMenuPicture(string file) =>
        file.StartsWith("pictures/skins/") ? file.EndsWith("/thumbnail.svg") : file.StartsWith("pictures/");

    private static Node BackLayer()
    {
        // Takes the name from ViewManager so that both sides agree on it. Nothing shows at first,
        // as the canvas is disabled and the image is clear.
        var layer = new Node(ViewManager.BackLayerName).Stretch();
        layer.Add(new Canvas { Enabled = false });
        layer.Add(new RawImage { Color = Color.Clear });
        layer.Add(new Button { Feedback = Feedback.None });
        return layer;
    }
}
