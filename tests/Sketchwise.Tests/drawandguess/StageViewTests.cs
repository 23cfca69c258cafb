/*
 * Builds the small stage views from their templates and checks what their labels and images show
 * after each setter call. No stage logic or frame stepping is involved: a template is
 * instantiated, a value is set and the parts are read back at once. Much of the checking concerns
 * absent values, such as null names, words and points, and lists longer than the pictures
 * available. The first test is apart from this and checks the arithmetic that fits a received
 * picture into its area.
 */
using Sketchwise.DrawAndGuess;
using Sketchwise.DrawAndGuess.Stages;
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Scenes.DrawAndGuess;
using Sketchwise.Tests.Recognition;

namespace Sketchwise.Tests.DrawAndGuess;

/// <summary>The small views the stages fill, and the fit of the receive image.</summary>
public sealed class StageViewTests : HeadlessTest
{
    /// <summary>
    /// The scale is the smaller of the two ratios and the spare room is split evenly. For 1000 by
    /// 1500 in 800 by 600 the ratios are 0.8 and 0.4, so the image becomes 400 by 600 with (800 -
    /// 400) / 2 = 200 on the left. For 840 by 880 the height decides: 840 * 600 / 880 = 572.7273,
    /// leaving 113.636 on either side.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1500f, 400f, 600f, 200f, 0f)]
    [InlineData(1000f, 500f, 800f, 400f, 0f, 100f)]
    [InlineData(800f, 600f, 800f, 600f, 0f, 0f)]
    [InlineData(840f, 880f, 572.7273f, 600f, 113.63635f, 0f)]
    public void The_receive_image_fits_the_area_with_the_artists_proportions(float w, float h, float width, float height, float x, float y)
    {
        var parent = UiFactory.Rect(UiFactory.Canvas().transform, "Area", Vector2.zero, Vector2.zero, new Vector2(800, 600));
        var image = UiFactory.Rect(parent, "Image", Vector2.zero, Vector2.zero, new Vector2(10, 10));
        // With anchors and pivot at the lower left corner, anchoredPosition is the margin itself,
        // and sizeDelta is the size itself because the anchors coincide.
        image.anchorMin = image.anchorMax = image.pivot = Vector2.zero;
        new ReceiveCanvasCalculator(parent, image).CalculateSize(w, h, 800, 600);
        Assert.Equal(width, image.sizeDelta.x, 3);
        Assert.Equal(height, image.sizeDelta.y, 3);
        Assert.Equal(x, image.anchoredPosition.x, 3);
        Assert.Equal(y, image.anchoredPosition.y, 3);
    }

    [Fact]
    public void The_result_lists_each_guesser_followed_by_a_space_or_says_nobody_guessed()
    {
        var view = Sketchwise.Engine.Object.Instantiate(DrawAndGuessViews.Result()).GetComponentInChildren<UIDrawAngGuessEndStage>()!;
        view.ShowCongratulations(["A", "B"]);
        Assert.Equal("A B ", view.winnersUsernamesTMPText!.text);
        Assert.Equal("Congratulations!", view.titleTMPText!.text);
        // A null name adds no letters but keeps its trailing space, so the text starts with a
        // space and the other names still follow.
        view.ShowCongratulations([null, "C"]);
        Assert.Equal(" C ", view.winnersUsernamesTMPText.text);
        view.ShowNobodyGuessed();
        Assert.Equal("Nobody guessed it!", view.titleTMPText.text);
        // The names label is switched off here, not just emptied, so a result shown after this one
        // has to switch it on again.
        Assert.False(view.winnersUsernamesTMPText.gameObject.activeSelf);
        view.ShowWord("pizza");
        Assert.Equal("The word was \"pizza\"", view.wordText!.text);
        view.ShowWord(null);
        Assert.False(view.wordText.gameObject.activeSelf);
        // A null list is treated as an empty one and clears the names left by the earlier calls.
        view.ShowCongratulations(null);
        Assert.Equal("", view.winnersUsernamesTMPText.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Winners_get_the_medals_in_turn_and_a_fourth_name_none(int names)
    {
        var view = Sketchwise.Engine.Object.Instantiate(DrawAndGuessViews.Congratulation()).GetComponentInChildren<UICongratulationStage>()!;
        view.SetUsernames(Enumerable.Range(0, names).Select(i => "P" + i).ToArray());
        var rows = view.parent!.GetComponentsInChildren<UIWinnerEntry>(true);
        Assert.Equal(names, rows.Length);
        for (var i = 0; i < names; i++)
        {
            Assert.Equal("P" + i, rows[i].text!.text);
            // The medal is chosen by index, so the first three rows take medals 0 to 2. The row at
            // index 3 has no sprite, and its image object is inactive so that no blank picture
            // shows.
            Assert.Equal(i < 3 ? view.medals[i] : null, rows[i].image!.sprite);
            Assert.Equal(i < 3, rows[i].image!.gameObject.activeSelf);
        }
        // Null leaves the existing rows as they are; it neither clears the list nor adds to it.
        view.SetUsernames(null);
        Assert.Equal(names, view.parent.GetComponentsInChildren<UIWinnerEntry>(true).Length);
    }

    [Fact]
    public void A_word_button_without_a_word_says_empty_and_then_shows_the_word_itself()
    {
        var view = Sketchwise.Engine.Object.Instantiate(DrawAndGuessViews.Choice());
        var buttons = view.GetComponentsInChildren<UIChoiceBtn>(true);
        Assert.Equal(2, buttons.Length);
        Assert.Equal("empty", buttons[0].DrawingCode);
        Assert.Equal("empty", buttons[0].Text!.text);
        // Setting DrawingCode also rewrites the label, so the code and the visible word cannot
        // drift apart.
        buttons[1].DrawingCode = "pizza";
        Assert.Equal("pizza", buttons[1].Text!.text);
        Assert.NotNull(view.GetComponentInChildren<UISkipDrawingBtn>(true));
    }

    [Fact]
    public void The_place_badge_shows_pictures_for_the_first_three_places_and_a_number_after()
    {
        var row = Sketchwise.Engine.Object.Instantiate(DrawAndGuessPanels.ScoreRow());
        // The parts are looked up before the row's place, points and nickname are read below.
        row.FindParts();
        var place = row.UIScorePlace!;
        place.Set(2);
        // Places count from 1 and pictures from 0, so place 2 shows images[1].
        Assert.Same(place.images[1], place.GetComponent<Image>()!.sprite);
        Assert.True(place.GetComponent<Image>()!.enabled);
        Assert.False(place.text!.gameObject.activeSelf);
        // Place 5 lies beyond the pictures, so the image is disabled and the number written
        // instead. Reusing the same badge shows that the switch works after a picture has been
        // displayed.
        place.Set(5);
        Assert.False(place.GetComponent<Image>()!.enabled);
        Assert.Equal("5", place.text.text);
        Assert.Equal(5, place.Place);
        row.UIScorePoints!.Points = null;
        Assert.Equal("", row.UIScorePoints.GetComponent<TextLabel>()!.text);
        // Missing points read back as null, which keeps them distinct from a score of 0. A null
        // nickname, by contrast, reads back as an empty string.
        Assert.Null(row.UIScorePoints.Points);
        row.UIScoreNickname!.Nickname = null!;
        Assert.Equal("", row.UIScoreNickname.Nickname);
    }

    [Fact]
    public void The_skip_notice_names_the_artist_before_the_localised_text()
    {
        var view = Sketchwise.Engine.Object.Instantiate(DrawAndGuessViews.Skipped());
        var text = view.GetComponentInChildren<UserSkipedDrawingText>(true)!;
        text.SetText("Ann");
        Assert.Equal("Ann skipped the turn", text.Label!.text);
        // The text is rebuilt from the name on each call, so a null name drops Ann and leaves the
        // space that separates name and message.
        text.SetText(null);
        Assert.Equal(" skipped the turn", text.Label.text);
    }
}
