using Sketchwise.Drawing;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation.Localization;
using Sketchwise.Modes;

namespace Sketchwise.Scenes.AIModes;

/// <summary>
/// The challenge scene's parts: one of each challenge under the runner, and the card in the side column with
/// the goal, the latest percent and, for the ink challenge, the ink bar. The points are the progress card's figure.
/// </summary>
public static class ChallengeCard
{
    /// <summary>Between the hint button and the end button of the side column.</summary>
    public const float Top = 560f;
    public const float Height = 352f;

    public const float GoalHeight = 168f;
    public const float PercentHeight = 96f;
    public const float InkHeight = 64f;

    /// <summary>The challenges in hierarchy order, each measuring and clearing the visible canvas.</summary>
    public static void AddChallenges(GameObject runner, DrawingContext canvas)
    {
        Add<TimerChallenge>(runner, canvas);
        Add<LimitDrawDistanceChallenge>(runner, canvas);
        Add<PercentBetweenChallenge>(runner, canvas);
        Add<PercentMoreThanChallenge>(runner, canvas);
    }

    private static void Add<T>(GameObject runner, DrawingContext canvas) where T : Challenge
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(runner.transform, false);
        go.AddComponent<T>()._drawingContext = canvas;
    }

    public static UIChallengeView Build(RectTransform side, TextLabel points)
    {
        var card = UiFactory.Panel(side, "ChallengeCard");
        var rect = card.rectTransform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1);
        rect.anchoredPosition = new Vector2(0, -Top);
        rect.sizeDelta = new Vector2(AIModeSceneBuilder.SideColumnWidth, Height);
        UiFactory.Group(card.gameObject);

        // A yellow tab on the card's top edge marks it as the goal to beat.
        var tab = UiFactory.Image(rect, "Tab", Theme.Yellow, 6);
        tab.rectTransform.anchorMin = tab.rectTransform.anchorMax = tab.rectTransform.pivot = new Vector2(0.5f, 1);
        tab.rectTransform.anchoredPosition = new Vector2(0, -12);
        tab.rectTransform.sizeDelta = new Vector2(120, 12);
        tab.raycastTarget = false;

        var goal = UiFactory.Label(rect, "Goal", "", Theme.BodyText, TextAnchor.MiddleCenter, Theme.Ink);
        Band(goal.rectTransform, Height - GoalHeight - 24, Height - 30);
        goal.rectTransform.offsetMin = new Vector2(22, goal.rectTransform.offsetMin.y);
        goal.rectTransform.offsetMax = new Vector2(-22, goal.rectTransform.offsetMax.y);
        goal.gameObject.AddComponent<LocalizeStringEvent>();
        var fit = goal.gameObject.AddComponent<FitText>();
        fit.Wrap = true;
        fit.MaxSize = Theme.BodyText;
        fit.MinSize = 22;

        var line = UiFactory.Image(rect, "Line", Theme.Ground, 2);
        line.rectTransform.anchorMin = new Vector2(0, 0);
        line.rectTransform.anchorMax = new Vector2(1, 0);
        line.rectTransform.pivot = new Vector2(0.5f, 0);
        line.rectTransform.anchoredPosition = new Vector2(0, InkHeight + PercentHeight + 8);
        line.rectTransform.sizeDelta = new Vector2(-44, 4);
        line.raycastTarget = false;

        var percent = UiFactory.Label(rect, "Percent", "0 %", 72, TextAnchor.MiddleCenter, Theme.Blue);
        Band(percent.rectTransform, InkHeight + 4, InkHeight + PercentHeight + 4);
        percent.gameObject.AddComponent<FitText>().MaxSize = 72;

        var ink = BuildInk(rect);
        var layout = card.gameObject.AddComponent<ChallengeCardLayout>();
        layout.Ink = ink;
        layout.Percent = percent.rectTransform;
        layout.Line = line.rectTransform;

        var view = card.gameObject.AddComponent<UIChallengeView>();
        view._challengeDescriptionText = goal;
        view._drawingPercentage = percent;
        view._currentPoints = points;
        return view;
    }

    // The ink bar: a mint bar that empties as the player draws, with the ink left as a number beside it.
    private static UIDistanceView BuildInk(RectTransform card)
    {
        var ink = UiFactory.Rect(card, "InkView", new Vector2(0, 0), new Vector2(1, 0));
        ink.pivot = new Vector2(0.5f, 0);
        ink.anchoredPosition = new Vector2(0, 12);
        ink.sizeDelta = new Vector2(-32, InkHeight - 8);

        var amount = UiFactory.Label(ink, "Amount", "0", Theme.SmallText, TextAnchor.MiddleRight, Theme.Ink);
        amount.rectTransform.anchorMin = new Vector2(1, 0);
        amount.rectTransform.anchorMax = new Vector2(1, 1);
        amount.rectTransform.pivot = new Vector2(1, 0.5f);
        amount.rectTransform.sizeDelta = new Vector2(92, 0);
        amount.enableWordWrapping = false;

        var slider = UiFactory.Slider(ink, "Ink", 0, 1, 1, false, Theme.Mint);
        var sliderRect = (RectTransform)slider.transform;
        sliderRect.offsetMax = new Vector2(-96, 0);
        // the player spends ink by drawing, not by dragging the bar
        slider.interactable = false;
        slider.GetComponent<Image>()!.raycastTarget = false;
        if (slider.handleRect != null)
            slider.handleRect.gameObject.SetActive(false);
        return ink.gameObject.AddComponent<UIDistanceView>();
    }

    private static void Band(RectTransform rt, float bottom, float top)
    {
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.offsetMin = new Vector2(0, bottom);
        rt.offsetMax = new Vector2(0, top);
    }
}
