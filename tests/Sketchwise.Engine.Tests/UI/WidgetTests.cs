/*
 * Exercises single widgets built by UiFactory, partly by setting their properties and partly
 * through pointer and key input from the host. Listeners collect what they receive in local lists,
 * so a test can check the number and order of events as well as the final state. Property setters
 * raise their events at once, whereas typed text, raw pointer input and layout are checked after a
 * Host.Step. The last tests cover how labels shrink or cut their text, and the bounds of a sprite.
 */
using Sketchwise.Engine.UI;

namespace Sketchwise.Engine.Tests.UI;

public class WidgetTests : UiTest
{
    [Fact]
    public void SliderRaisesItsEventOnlyOnARealChangeAndKeepsWholeNumbers()
    {
        var slider = UiFactory.Slider(Root, "Size", 1, 40, 8, wholeNumbers: true);
        At(slider.rectTransform, 0, 0, 440, 56);
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        slider.value = 8.2f;       // rounds back to 8: no change
        // Rounds to 13 and raises the first event. The later 99 is clamped to 40 and raises the
        // second.
        slider.value = 12.6f;
        slider.value = 13f;        // same as before
        slider.value = 99f;        // clamped to the maximum
        // Changes the value to 5 without telling the listener, so the list still ends with 40.
        slider.SetValueWithoutNotify(5);
        Assert.Equal([13f, 40f], seen);
        Assert.Equal(5f, slider.value);
        Host.Step();

        // The track spans x 20..420; a press at its middle picks the middle value.
        Host.Pointer.Down(new Vector2(220, 28));
        Host.Step();
        Host.Pointer.Up(new Vector2(220, 28));
        Host.Step();
        // The middle of 1..40 is 20.5, so the expectation goes through Mathf.Round too instead of
        // fixing which way the half goes.
        Assert.Equal(Mathf.Round(Mathf.Lerp(1, 40, 0.5f)), slider.value);
        // The press adds one event to the earlier two, and the release at the same point adds
        // none.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void TogglesInAGroupSwitchEachOtherOff()
    {
        var group = Root.gameObject.AddComponent<ToggleGroup>();
        var a = UiFactory.Toggle(Root, "A", "a", isOn: true);
        var b = UiFactory.Toggle(Root, "B", "b");
        At(a.rectTransform, 0, 0, 300, 72);
        At(b.rectTransform, 0, 100, 300, 72);
        a.group = group;
        b.group = group;
        var changes = new List<string>();
        a.onValueChanged.AddListener(v => changes.Add("a" + v));
        b.onValueChanged.AddListener(v => changes.Add("b" + v));
        Host.Step();

        Host.Click("Canvas/B");
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        // The toggle that was on reports its change before the clicked one does. Lower-casing is
        // needed because a bool joined to a string reads "True" or "False".
        Assert.Equal(["afalse", "btrue"], changes.Select(c => c.ToLowerInvariant()));
        Host.Click("Canvas/B");   // the group keeps one on
        Assert.True(b.isOn);
        // The mark of a switched-off toggle is hidden by disabling its graphic.
        Assert.False(a.graphic!.enabled);
    }

    [Fact]
    public void InputFieldTakesTypedTextAtTheCaretAndSubmitsOnEnter()
    {
        var field = UiFactory.InputField(Root, "Name", "Your name");
        At(field.rectTransform, 0, 0, 500, 72);
        field.characterLimit = 8;
        var submitted = new List<string>();
        var ended = new List<string>();
        field.onSubmit.AddListener(submitted.Add);
        field.onEndEdit.AddListener(ended.Add);
        Host.Step();

        Host.Click("Canvas/Name");
        Assert.True(field.isFocused);
        // \b is a backspace: "Bobb" loses its last letter and the y follows, giving "Boby".
        Host.Type("Bobb\by");
        Host.Step();
        Assert.Equal("Boby", field.text);
        // Moves the caret from 4 to 3, in front of the y, so the next b goes in there and leaves
        // the caret at 4.
        Host.Keys.Press(KeyCode.LeftArrow);
        Host.Step();
        Host.Type("b");
        Host.Step();
        Assert.Equal("Bobby", field.text);
        Assert.Equal(4, field.caretPosition);
        // The text has 5 of its 8 characters, so only "-th" fits in at the caret and the rest is
        // dropped. The line break still submits, ends the edit and takes the focus away.
        Host.Type("-the-long-name\n");
        Host.Step();
        Assert.Equal("Bobb-thy", field.text);
        Assert.Equal(["Bobb-thy"], submitted);
        Assert.Equal(["Bobb-thy"], ended);
        Assert.False(field.isFocused);
        Assert.Equal("Bobb-thy", Host.LabelText("Canvas/Name/Text"));
    }

    [Fact]
    public void TabMovesBetweenTheFieldsOfAFormAndEnterPressesItsButton()
    {
        var name = UiFactory.InputField(Root, "Name", "Name");
        At(name.rectTransform, 0, 400, 500, 72);
        var off = UiFactory.InputField(Root, "Off", "Switched off");
        At(off.rectTransform, 0, 300, 500, 72);
        // This field stands between the other two both in creation order and on screen, so Tab has
        // to step over it.
        off.interactable = false;
        var password = UiFactory.InputField(Root, "Password", "Password", ContentType.Password);
        At(password.rectTransform, 0, 200, 500, 72);
        var create = UiFactory.Button(Root, "Create", "Create");
        At(create.rectTransform, 0, 0, 300, 72);
        var created = new List<string>();
        create.onClick.AddListener(() => created.Add(name.text + "/" + password.text));
        // Both fields share one button, so Enter in either of them can trigger it.
        name.submitButton = password.submitButton = create;
        Host.Step();

        Host.Click("Canvas/Name");
        Host.Type("Room");
        Host.Step();
        Host.Keys.Press(KeyCode.Tab);
        // Checked without a Host.Step, since the key press has taken effect when Press returns.
        Assert.True(password.isFocused, "Tab skips the switched-off field");
        Assert.False(name.isFocused);
        Host.Type("pw");
        Host.Step();
        // Shift has to be held down around the Tab press for the focus to move backwards.
        Host.Keys.Down(KeyCode.LeftShift);
        Host.Keys.Press(KeyCode.Tab);
        Host.Keys.Up(KeyCode.LeftShift);
        Host.Step();
        Assert.True(name.isFocused, "Shift+Tab goes back");
        // The first Tab goes from Name to Password, the second from the last field back to the
        // first.
        Host.Keys.Press(KeyCode.Tab);
        Host.Keys.Press(KeyCode.Tab);
        Assert.True(name.isFocused, "Tab wraps round");

        Host.Type("\n");
        Host.Step();
        Assert.Equal(["Room/pw"], created);

        // A button the player could not click now is not pressed by Enter either.
        create.interactable = false;
        // Enter now comes from the other field, whose submitButton is the same button. The list
        // must keep its single entry.
        password.ActivateInputField();
        Host.Type("\n");
        Host.Step();
        Assert.Equal(["Room/pw"], created);
    }

    [Fact]
    public void PasswordFieldsShowAsterisksAndTypingGoesNowhereUntilFocused()
    {
        var field = UiFactory.InputField(Root, "Password", "", ContentType.Password);
        At(field.rectTransform, 0, 0, 500, 72);
        Host.Step();
        // Text typed without a focused field is dropped, not kept for later: after the activation
        // below the field holds only the new text.
        Host.Type("nope");
        Host.Step();
        Assert.Equal("", field.text);

        field.ActivateInputField();
        Host.Type("s3cret");
        Host.Step();
        Assert.Equal("s3cret", field.text);
        // The field keeps the real text, and only the label shows one asterisk for each of the six
        // characters.
        Assert.Equal("******", field.textComponent!.text);
    }

    [Fact]
    public void ScrollViewPositionsAndSnapsToTheBottomAsContentGrows()
    {
        var scroll = UiFactory.ScrollView(Root, "Chat", spacing: 0);
        At(scroll.rectTransform, 0, 0, 400, 224);   // viewport 200 high inside 12-pixel margins
        scroll.snapToBottom = true;
        // Each line is exactly 50 high and the spacing is 0, so the content's height is 50 times
        // the number of lines.
        void AddLine(int i) => UiFactory.Size(UiFactory.Label(scroll.content!, "Line" + i, "line " + i, 28), height: 50);
        for (int i = 0; i < 10; i++)
            AddLine(i);
        scroll.verticalNormalizedPosition = 1f;
        Host.Step();
        Assert.Equal(500f, scroll.content!.rect.height, 3);
        Assert.Equal(0f, scroll.content.anchoredPosition.y, 3);

        // 1 is the top and 0 the bottom. With 500 of content in a viewport of 200, the bottom lies
        // at an offset of 300.
        scroll.verticalNormalizedPosition = 0f;
        Host.Step();
        Assert.Equal(300f, scroll.content.anchoredPosition.y, 3);
        // The view was at the bottom, so it follows the growth: 550 - 200 = 350.
        AddLine(10);
        Host.Step();
        Assert.Equal(350f, scroll.content.anchoredPosition.y, 3);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        // Half of the 350 range is 175. The twelfth line widens the range to 400, yet the offset
        // must stay at 175, because snapping applies only to a view that is at the bottom.
        scroll.verticalNormalizedPosition = 0.5f;
        Host.Step();
        AddLine(11);
        Host.Step();
        Assert.Equal(175f, scroll.content.anchoredPosition.y, 3);   // read higher up: growth does not move the view
    }

    [Fact]
    public void SettingTheColourPickersColourRaisesTheEventLikeAPick()
    {
        var picker = UiFactory.ColorPicker(Root, "Picker");
        At(picker.rectTransform, 0, 0, 500, 400);
        var seen = new List<Color>();
        picker.onColorChanged.AddListener(seen.Add);
        var orange = new Color(1f, 0.5f, 0f, 1f);

        // The setter raises the event before it returns, so no step is needed before the check.
        picker.color = orange;
        Assert.Single(seen);
        AssertColor(orange, seen[0]);
        AssertColor(orange, picker.color);
        Host.Step();

        // A press at the top-right of the square picks full saturation and value of the current hue.
        Host.Pointer.Down(new Vector2(399, 399));
        Host.Step();
        // The pick is reported on the press, before the release.
        Assert.Equal(2, seen.Count);
        // The press is a pixel short of the corner, so the values are compared to two decimals
        // only.
        Assert.Equal(1f, picker.saturation, 2);
        Assert.Equal(1f, picker.brightness, 2);
        Host.Pointer.Up(new Vector2(399, 399));
        Host.Step();
    }

    [Fact]
    public void DropdownOpensItsListOverEverythingAndAChoiceClosesIt()
    {
        var dropdown = UiFactory.Dropdown(Root, "Language", ["English", "Deutsch", "Español"]);
        At(dropdown.rectTransform, 100, 800, 400, 72);
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);
        Host.Step();

        Host.Click("Canvas/Language");
        Assert.True(dropdown.IsExpanded);
        // The open list hangs under a Blocker directly below the canvas, not under the dropdown,
        // and each item's name joins its index and its text.
        Host.Click("Canvas/Blocker/Dropdown List/Item 2: Español");
        Assert.False(dropdown.IsExpanded);
        // Listeners receive the zero-based index of the choice, not its text.
        Assert.Equal([2], chosen);
        Assert.Equal("Español", dropdown.captionText!.text);

        Host.Click("Canvas/Language");
        Host.Pointer.Down(new Vector2(1800, 100));   // outside the list: closes it, changes nothing
        Host.Step();
        Host.Pointer.Up(new Vector2(1800, 100));
        Host.Step(2);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void AnimatorRunsTheActionsOfABooleanOnlyWhenItChanges()
    {
        var animator = Root.gameObject.AddComponent<Animator>();
        var calls = new List<string>();
        animator.When("IsCurtainUp", true, () => calls.Add("up")).When("IsCurtainUp", false, () => calls.Add("down"));
        // A boolean that has not been set counts as false already, so this call runs nothing.
        // "down" comes only from the last call, after a real change.
        animator.SetBool("IsCurtainUp", false);
        animator.SetBool("IsCurtainUp", true);
        animator.SetBool("IsCurtainUp", true);
        animator.SetBool("IsCurtainUp", false);
        Assert.Equal(["up", "down"], calls);
        Assert.False(animator.GetBool("IsCurtainUp"));
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 3);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
        Assert.Equal(expected.a, actual.a, 3);
    }

    [Theory]
    [InlineData("Play", false, 36f)]
    [InlineData("Политика конфиденциальности", false, 22f)]
    [InlineData("Политика конфиденциальности", true, 30f)]
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitän", false, 18f)]
    public void AutoSizingShrinksTextUntilItFitsAndStopsAtTheMinimum(string text, bool wrap, float atMost)
    {
        var label = UiFactory.Label(Root, "Label", text, 36);
        At(label.rectTransform, 0, 0, 300, 72);
        label.enableWordWrapping = wrap;
        label.enableAutoSizing = true;
        label.fontSizeMin = 18;
        Host.Step();

        var size = label.FittedFontSize();
        Assert.InRange(size, 18f, atMost);
        // Strictly between the limits, the size must be the largest that fits: it fits and one
        // more does not. At 36 or 18 the left side is false, so either the next size would fit too
        // or even this one does not.
        Assert.Equal(size < 36 && size > 18, !FitsAt(label, size + 1) && FitsAt(label, size));
        // Only the long single word is still too wide at the minimum of 18.
        Assert.Equal(text != "Donaudampfschifffahrtsgesellschaftskapitän", label.FitsItsRect());
        label.enableAutoSizing = false;
        Assert.Equal(36f, label.FittedFontSize());
    }

    /// <summary>
    /// Lays the text out afresh at the given size and allows half a pixel of tolerance. The 300 and
    /// 72 repeat the label's rectangle in the test above and must change with it.
    /// </summary>
    private static bool FitsAt(TextLabel label, float size)
    {
        var layout = TextLayout.Build(label.text, label.Font, size, 300, label.enableWordWrapping, false);
        return layout.Width <= 300.5f && layout.Height <= 72.5f && layout.Lines.Count <= (label.enableWordWrapping ? 2 : 1);
    }

    [Fact]
    public void AnOverlongNameEndsInAnEllipsisThatFits()
    {
        var label = UiFactory.Label(Root, "Name", new string('W', 30), 36);
        At(label.rectTransform, 0, 0, 290, 48);
        label.enableWordWrapping = false;
        label.overflowEllipsis = true;
        Host.Step();

        var shown = label.ShownText(36, 290);
        Assert.EndsWith("\u2026", shown);
        Assert.StartsWith("WWW", shown);
        // The upper bound is the label's width, and the lower one catches text that was cut much
        // shorter than needed.
        Assert.InRange(TextLayout.Measure(shown, label.Font, 36), 250, 290);
        Assert.True(label.FitsItsRect());
        // Tuple elements are evaluated from left to right, so the new text is set before ShownText
        // reads it. A text that fits comes back without an ellipsis.
        Assert.Equal("Short", (label.text = "Short", label.ShownText(36, 290)).Item2);
    }

    [Fact]
    public void ASpriteRendererBoundsFollowItsTransform()
    {
        var go = new GameObject("Strip");
        go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(600, 200), new Rect(0, 0, 600, 200), new Vector2(0.5f, 0.5f), 100f);
        go.transform.localPosition = new Vector3(2, -1, 0);
        go.transform.localScale = new Vector3(2, 1, 1);
        var bounds = go.GetComponent<SpriteRenderer>()!.bounds;
        // 600 × 200 pixels at 100 per unit are 6 × 2 units, so the half sizes are 3 and 1, and the
        // x scale of 2 makes them 6 and 1. The centred pivot puts the centre at the object's
        // position.
        Assert.Equal((2f, -1f, 6f, 1f), (bounds.center.x, bounds.center.y, bounds.extents.x, bounds.extents.y));
    }
}
