/*
 * Builds the rating overlay in one call to Show, which returns at once; the answer arrives later
 * through the closed callback. The button handlers share Show's locals, so each call has its own
 * state. Both bottom buttons end in Finish, which closes the overlay and reports the result.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Platform.Review;

/// <summary>The local review flow's dialog: five stars, "Rate" once a star is chosen, or "Not now".</summary>
public sealed class ReviewDialog : IReviewDialog
{
    public const string ScreenName = "ReviewDialog";
    public const int Stars = 5;

    public ServiceOverlay? Current { get; private set; }

    public void Show(Action<int?> closed)
    {
        Current?.Close();
        var overlay = ServiceOverlay.Open(ScreenName, new Vector2(900, 560));
        Current = overlay;
        overlay.Title("Enjoying Sketchwise?");
        var prompt = UiFactory.Label(overlay.Panel, "Prompt", "Tap a star to rate the game.", Theme.SmallText);
        prompt.rectTransform.anchorMin = new Vector2(0, 1);
        prompt.rectTransform.anchorMax = new Vector2(1, 1);
        prompt.rectTransform.pivot = new Vector2(0.5f, 1);
        prompt.rectTransform.sizeDelta = new Vector2(-64, 48);
        prompt.rectTransform.anchoredPosition = new Vector2(0, -124);

        var chosen = 0;
        var stars = new List<Image>();
        var row = UiFactory.Row(overlay.Panel, "Stars", 20);
        var rowRect = (RectTransform)row.transform;
        rowRect.anchorMin = rowRect.anchorMax = new Vector2(0.5f, 0.5f);
        // Five stars of 104 and four gaps of 20 make the row 600 wide.
        rowRect.sizeDelta = new Vector2(Stars * 104 + (Stars - 1) * 20, 104);
        rowRect.anchoredPosition = new Vector2(0, 10);
        row.childForceExpandWidth = false;

        var finished = false;
        void Finish(int? result)
        {
            if (finished)
                return;
            // Set before Close and closed run, so a second click or a re-entrant call cannot
            // report twice.
            finished = true;
            overlay.Close();
            closed(result);
        }

        // The lambda reads chosen when clicked; the button stays disabled until a star is picked,
        // so the initial 0 is not reported.
        var rate = overlay.BottomButton("Rate", "Rate", Theme.Mint, 1, () => Finish(chosen));
        rate.interactable = false;
        overlay.BottomButton("NotNow", "Not now", Theme.Paper, -1, () => Finish(null));

        for (var i = 1; i <= Stars; i++)
        {
            // The loop's closures would share one i, which ends at 6; this copy gives each star
            // its own number.
            var value = i;
            var star = UiFactory.Button(rowRect, "Star" + i, "★", Theme.Paper, Theme.TitleText);
            UiFactory.Size(star, 104, 104);
            var image = star.GetComponent<Image>()!;
            stars.Add(image);
            star.onClick.AddListener(() =>
            {
                chosen = value;
                // Repaints the whole row so a lower choice clears a higher one: value 3 turns
                // indexes 0 to 2 yellow and resets 3 and 4.
                for (var s = 0; s < stars.Count; s++)
                    stars[s].color = s < value ? Theme.Yellow : Theme.Paper;
                rate.interactable = true;
            });
        }
    }
}
