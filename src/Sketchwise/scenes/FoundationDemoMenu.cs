/*
 * Connects the buttons of a demo scene to toasts, the pause view, scene loading, the service
 * screens and the review dialog. The scene's builder must have assigned the button and view fields
 * before Start runs, because the listeners are attached there. The two injected services are read
 * only when a button is clicked.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Platform.Review;

namespace Sketchwise.Scenes;

/// <summary>The buttons of the foundation demo: toasts, pause, a scene change, the service screens and the review dialog.</summary>
public sealed class FoundationDemoMenu : MonoBehaviour
{
    [Inject] public UIToastManager Toasts = null!;
    [Inject] public LevelLoader LevelLoader = null!;

    public UIPauseView PauseView = null!;
    public Button PositiveBtn = null!, NegativeBtn = null!, NeutralBtn = null!, PauseBtn = null!, LoadMenuBtn = null!,
        AchievementsBtn = null!, LeaderboardsBtn = null!, ReviewBtn = null!;

    /// <summary>
    /// Shared by the three toast buttons and raised before the text is formatted: a positive toast
    /// followed by a negative one reads (1), then (2).
    /// </summary>
    private int _count;

    protected override void Start()
    {
        PositiveBtn.onClick.AddListener(() => Toasts.AddToastToQueue($"Well drawn! ({++_count})", UIToastManager.ToastType.Positive));
        NegativeBtn.onClick.AddListener(() => Toasts.AddToastToQueue($"Something went wrong ({++_count})", UIToastManager.ToastType.Negative));
        NeutralBtn.onClick.AddListener(() => Toasts.AddToastToQueue($"Just so you know ({++_count})", UIToastManager.ToastType.Neutral));
        PauseBtn.onClick.AddListener(() => PauseView.SetVisible(true));
        // Until the menu is built, the way out of this scene is back to the gallery that opened it.
        var target = LoadTarget();
        // A null target disables the button, and the null-forgiving target! in the click listener
        // relies on that. The target is looked up once here, so a scene registered later does not
        // change it.
        LoadMenuBtn.interactable = target is not null;
        if (target == DemoSceneBuilder.SceneName && LoadMenuBtn.GetComponentInChildren<TextLabel>() is { } label)
            label.text = "Back to the gallery";
        LoadMenuBtn.onClick.AddListener(() => LevelLoader.LoadLevel(target!));
        AchievementsBtn.onClick.AddListener(() => SignedIn().ShowAchievementsUI());
        LeaderboardsBtn.onClick.AddListener(() => SignedIn().ShowLeaderboardUI());
        ReviewBtn.onClick.AddListener(ShowReview);
    }

    /// <summary>The scene the load button opens: the menu, else the widget gallery, else none.</summary>
    public static string? LoadTarget()
    {
        var menu = nameof(Constants.SceneName.MenuScene);
        if (SceneRegistry.IsRegistered(menu))
            return menu;
        return SceneRegistry.IsRegistered(DemoSceneBuilder.SceneName) ? DemoSceneBuilder.SceneName : null;
    }

    private static GameServices SignedIn()
    {
        var services = GameServices.GetInstance();
        // An instance that is already authenticated is reused without signing in again.
        if (!services.Authenticated)
            services.Authenticate();
        return services;
    }

    private void ShowReview()
    {
        var manager = new ReviewManager();
        var request = manager.RequestReviewFlow();
        // The result is used only when the request reports no error; otherwise a toast replaces
        // the dialog.
        if (request.Error != ReviewErrorCode.NoError)
        {
            Toasts.AddToastToQueue("The review service is not available.", UIToastManager.ToastType.Negative);
            return;
        }
        // The callback ignores its argument, so the same thanks follow whatever the flow reports.
        manager.LaunchReviewFlow(request.Result).Completed += _ =>
            Toasts.AddToastToQueue("Thanks for your feedback!", UIToastManager.ToastType.Positive);
    }
}
