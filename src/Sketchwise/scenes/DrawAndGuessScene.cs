/*
 * Registers the game scene by name when the assembly loads and builds its whole object tree in
 * code whenever the registry asks for it. Build works from the parts outward: the view first, then
 * the artist's drawing context, then the networked objects that need references to both, and at
 * the end the installers that publish those objects. The static areas describe the layout in a
 * 1920 by 1080 reference screen, and the surface's position is computed from them. Networked and
 * Stage create the root objects, and Stage also attaches a template from DrawAndGuessViews.
 */
using System.Runtime.CompilerServices;
using Sketchwise.DrawAndGuess;
using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Modes;
using Sketchwise.Net;
using Sketchwise.Scenes.DrawAndGuess;

namespace Sketchwise.Scenes;

/// <summary>
/// The game scene a started room loads, one instance per room on the server and on each member: the stages of
/// a turn, the game manager, the chat, the score board and the stroke relay (each networked object at the
/// scene's root, where the lobby hands it the room), the artist's drawing context with its tools, and the
/// views around them.
/// </summary>
public static class DrawAndGuessScene
{
    /// <summary>
    /// Taken with nameof, so renaming the member in Constants.SceneName also changes the key the
    /// scene is registered under.
    /// </summary>
    public const string Name = nameof(Constants.SceneName.DrawAndGuessScene);

    /// <summary>
    /// With these sizes CanvasPosition comes to x = 368 + 240 + 16 + 420 - 960 = 84 and y = 540 -
    /// (144 + 12 + 440) = -56. The surface then spans 624 to 1464 across and 156 to 1036 down,
    /// inside a stage area that ends at 1472 and 1048. A larger surface soon leaves that area.
    /// </summary>
    public const int CanvasWidth = 840;
    public const int CanvasHeight = 880;

    /// <summary>The areas in reference pixels from the top-left corner; the top strip holds the lobby's bar.</summary>
    public static readonly Rect ScoreArea = new(32, 144, 320, 904);
    /// <summary>
    /// CanvasPosition reads this field, and static initialisers run in textual order, so this
    /// declaration has to stay above it; otherwise the position would be computed from an empty
    /// rect.
    /// </summary>
    public static readonly Rect StageArea = new(368, 144, 1104, 904);
    public static readonly Rect ChatArea = new(1488, 144, 400, 904);
    public const float ToolColumnLeft = 368;

    /// <summary>The artist's surface sits right of the tool column, in the stage area.</summary>
    public static readonly Vector2 CanvasPosition = new(
        StageArea.x + DrawingContextTemplate.ToolColumnWidth + 16 + CanvasWidth / 2f - 960,
        540 - (StageArea.y + 12 + CanvasHeight / 2f));

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    /// <summary>
    /// Runs once on module load and stores just the callback; no object is created until the
    /// registry invokes it. The argument the registry passes is ignored.
    /// </summary>
    [ModuleInitializer]
    internal static void Register() => SceneRegistry.Register(Name, _ => Build());
#pragma warning restore CA2255

    /// <summary>
    /// The order matters: stages and managers take references to view parts and to the drawing
    /// context, so those must exist before them.
    /// </summary>
    public static void Build()
    {
        // Created first, but filled in two steps: the installers here need no reference, and those
        // at the end of the method wait for the objects they hand out.
        var installers = new GameObject("Installers");
        installers.AddComponent<TimerHelperInstaller>();
        installers.AddComponent<DrawingCanvasInstaller>();
        installers.AddComponent<ThicknessToolInstaller>();
        GlobalCanvasTemplate.AddCursor();

        // The view.
        var ui = UiFactory.Canvas("GameCanvas", 20);
        UiFactory.Image(ui.transform, "Background", Theme.Ground);
        var scoreRows = DrawAndGuessPanels.ScoreBoard(ui.transform, TopLeft(ScoreArea), ScoreArea.size);
        var stageArea = UiFactory.Rect(ui.transform, "StageViews", new Vector2(0, 1), TopLeft(StageArea), StageArea.size);
        var stageViews = stageArea.gameObject.AddComponent<StageViewsParent>();
        var receive = UiFactory.Image(stageArea, "ReceiveImage", Color.white);
        // Anchors and pivot all sit on the bottom-left corner, so the image's position and size
        // are plain distances from that corner of the stage area. It starts hidden.
        receive.rectTransform.anchorMin = receive.rectTransform.anchorMax = receive.rectTransform.pivot = Vector2.zero;
        receive.raycastTarget = false;
        receive.shadowColor = Theme.Shadow;
        receive.shadowOffset = new Vector2(0, -8);
        receive.gameObject.AddComponent<UIArtistReceiveImage>();
        receive.gameObject.SetActive(false);
        var (_, chatInput, send) = DrawAndGuessPanels.Chat(ui.transform, TopLeft(ChatArea), ChatArea.size);
        DrawAndGuessPanels.Header(ui.transform);
        if (Application.isDevelopmentBuild)
            DrawAndGuessPanels.TestPanel(ui.transform);
        DrawAndGuessPanels.IdlePopup();

        // The artist's surface and tools, above the view.
        var context = DrawingContextTemplate.Build(new DrawingContextOptions
        {
            Name = "DrawingContext",
            Width = CanvasWidth,
            Height = CanvasHeight,
            Position = CanvasPosition,
            SortingOrder = 30,
        });
        // The panel exists because the options leave ToolPanel on and SyncContext off. With either
        // one flipped, this lookup would find nothing.
        var tools = (RectTransform)context.transform.Find("Tools")!;
        // The template stretches the column over the full screen height. Anchoring it to one point
        // turns sizeDelta into an absolute size: 240 by 904, placed at (368, -144), level with the
        // stage area.
        tools.anchorMin = tools.anchorMax = tools.pivot = new Vector2(0, 1);
        tools.anchoredPosition = new Vector2(ToolColumnLeft, -StageArea.y);
        tools.sizeDelta = new Vector2(DrawingContextTemplate.ToolColumnWidth, StageArea.height);
        if (tools.GetComponent<Image>() is { } toolBack)
        {
            toolBack.cornerRadius = 28;
            toolBack.shadowOffset = new Vector2(0, -8);
        }
        // The tool views must follow the column to the right: their left edge moves from 240 to
        // 368 + 240 = 608, or they would cover the tool buttons.
        if (context.transform.Find("ToolCanvas") is RectTransform toolViews)
            toolViews.offsetMin = new Vector2(ToolColumnLeft + DrawingContextTemplate.ToolColumnWidth, 0);

        new GameObject("AFKChecker").AddComponent<AFKChecker>();
        new GameObject("Startup").AddComponent<Startup>();

        // The networked objects, one per root.
        var scores = Networked<UIScoreManager>("UIScoreManager");
        scores.uIScoreElement = DrawAndGuessPanels.ScoreRow();
        scores.parent = scoreRows;
        var game = Networked<GameManager>("GameManager");
        var chat = Networked<ChatManager>("ChatManager");
        chat.msgContainerPrefab = DrawAndGuessPanels.MessageRow();
        // The input field is looked up at the moment of the click, and a missing field or text is
        // submitted as an empty string.
        send.onClick.AddListener(() => chat.OnSubmit(chat._inputField?.text ?? string.Empty));
        var relay = Networked<ReceiveCanvas>("ReceiveCanvas");
        var mediator = Networked<StageMediator>("StageMediator");
        mediator.dormantStage = Stage<DormantStage>(DrawAndGuessViews.Dormant());
        mediator.prepareStage = Stage<PrepareStage>(DrawAndGuessViews.Waiting());
        mediator.prepareStageForArtist = Stage<PrepareArtistStage>(DrawAndGuessViews.Choice());
        mediator.artistDidNotChooseDrawingStage = Stage<DidNotChooseDrawingArtistStage>(DrawAndGuessViews.NoChoice());
        mediator.artistSkippedDrawingStage = Stage<ArtistSkippedDrawingStage>(DrawAndGuessViews.Skipped());
        mediator.drawAndGuessStage = Stage<DrawAndGuessStage>(DrawAndGuessViews.Guessing());
        var artistStage = Stage<DrawAndGuessArtistStage>(DrawAndGuessViews.Drawing());
        // This is the tool column alone, not the overlay canvas around it, which also holds the
        // tool views.
        artistStage._toolPanel = tools.gameObject;
        artistStage._chatInput = chatInput;
        artistStage._drawingContext = context;
        mediator.artistDrawAndGuessStage = artistStage;
        mediator.drawAndGuessEndStage = Stage<DrawAndGuessEndStage>(DrawAndGuessViews.Result());
        mediator.congratulationStage = Stage<CongratulationStage>(DrawAndGuessViews.Congratulation());

        Networked<ServerViews>("ServerViews");

        // These installers come last because each carries a reference to an object built above.
        installers.AddComponent<GameManagerInstaller>().gameManager = game;
        installers.AddComponent<ScoreManagerInstaller>().scoreManager = scores;
        installers.AddComponent<StageMediatorInstaller>().gameStageManager = mediator;
        installers.AddComponent<ChatManagerInstaller>().ChatManager = chat;
        installers.AddComponent<StageViewsParentInstaller>().stageViewsParent = stageViews;
        installers.AddComponent<ReceiveCanvasInstaller>().receiveCanvas = relay;
    }

    /// <summary>
    /// Areas measure y downwards and anchored positions measure it upwards, hence the sign: (368,
    /// 144) becomes (368, -144). The result suits a rect anchored to its parent's top-left corner.
    /// </summary>
    private static Vector2 TopLeft(Rect area) => new(area.x, -area.y);

    /// <summary>
    /// The object gets no parent, which keeps it at the scene's root. T is in the list of
    /// components it is created with, so the lookup finds it.
    /// </summary>
    private static T Networked<T>(string name) where T : Component =>
        new GameObject(name, typeof(NetworkObject), typeof(T)).GetComponent<T>()!;

    /// <summary>
    /// The object is named after its stage type, so using one type twice would give two roots with
    /// the same name.
    /// </summary>
    private static T Stage<T>(GameObject view) where T : StageNetworkBehavior
    {
        var stage = Networked<T>(typeof(T).Name);
        stage.viewPrefab = view;
        return stage;
    }
}
