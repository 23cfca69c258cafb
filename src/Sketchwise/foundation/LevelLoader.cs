using System.Collections;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;

namespace Sketchwise.Foundation;

/// <summary>
/// The loading screen: shows itself, resets the time scale and replaces the scene, moving its bar with the
/// load's progress. It belongs to the scene it replaces and disappears with it.
/// </summary>
public sealed class LevelLoader : MonoBehaviour
{
    // The engine reports up to 0.9 while loading and completes on activation.
    private const float LoadedProgress = 0.9f;

    public Slider? Slider;

    private float _timeScaleBefore = 1f;

    protected override void Awake() => Slider = GetComponentInChildren<Slider>();

    public void LoadLevel(Constants.SceneName sceneName) => LoadLevel(sceneName.ToString());

    public bool IsLoading { get; private set; }

    // A second press while a load runs would queue the same scene twice.
    internal void LoadLevel(string sceneName)
    {
        if (IsLoading)
            return;
        IsLoading = true;
        gameObject.SetActive(true);
        StartCoroutine(LoadAsynchronously(sceneName));
    }

    /// <summary>The bar's value for a load progress: full once the engine reports the scene built.</summary>
    public static float BarValue(float progress) => Mathf.Clamp01(progress / LoadedProgress);

    /// <summary>Loads a scene by name without the loading screen.</summary>
    public void LoadSceneWithoutScreen(string sceneName) => StartCoroutine(LoadWithoutScreen(sceneName));

    private IEnumerator LoadAsynchronously(string sceneName)
    {
        _timeScaleBefore = Time.timeScale;
        Time.timeScale = 1f;
        AsyncOperation operation;
        try
        {
            operation = SceneManager.LoadSceneAsync(sceneName);
        }
        catch (ArgumentException e)
        {
            // A scene this build does not have: the screen must not stay up over a load that never starts.
            Debug.LogError($"Scene '{sceneName}' could not be loaded: {e.Message}");
            StepBack();
            yield break;
        }
        operation.completed += done =>
        {
            // The scene could not be built: give the player the current scene back.
            if (done.scene == null && this != null)
            {
                Debug.LogError($"Scene '{sceneName}' could not be loaded.");
                StepBack();
            }
        };
        while (true)
        {
            if (operation.isDone)
            {
                if (Slider != null)
                    Slider.value = 0f;
                yield break;
            }
            if (Slider != null)
                Slider.value = BarValue(operation.progress);
            yield return null;
        }
    }

    // The scene that stays is left as it was: a game paused under its pause view stays paused.
    private void StepBack()
    {
        Time.timeScale = _timeScaleBefore;
        IsLoading = false;
        gameObject.SetActive(false);
    }

    private static IEnumerator LoadWithoutScreen(string sceneName)
    {
        Time.timeScale = 1f;
        var operation = SceneManager.LoadSceneAsync(sceneName);
        while (!operation.isDone)
            yield return null;
    }
}
