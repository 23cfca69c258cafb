/*
 * Creates widget trees: a Rect overload makes a GameObject with a RectTransform, then components
 * are added and pointed at each other. Builders that use stretched anchors fill their parent, so
 * the caller or a parent layout group decides the final place. Composite widgets build their
 * graphics first and add the control last, when the parts it refers to exist. The order of
 * creation matters, because UiSystem draws siblings in tree order and tests hits from the last one
 * back. Nothing is remembered between calls; the returned component is the caller's handle, and
 * colours and standard sizes come from Theme.
 */
namespace Sketchwise.Engine.UI;

/// <summary>
/// Builds ready-styled widgets for scene builders: rounded paper panels, chunky coloured buttons with a darker
/// lip, clear labels, and the game's controls. Every widget is an ordinary object under the given parent.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A new UI object under <paramref name="parent"/> filling the given anchor range.</summary>
    public static RectTransform Rect(Transform? parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        // Passing typeof(RectTransform) gives the object a RectTransform from the start, which the
        // cast below relies on.
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        // Without a parent the object stays at the scene's root, as Canvas needs. The false keeps
        // the local values instead of recalculating them to hold the world position.
        if (parent is not null)
            rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = Centre;
        rt.anchoredPosition = Vector2.zero;
        // sizeDelta is added to the span between the anchors, so zero fills that span exactly;
        // with equal anchors the size stays zero until the caller sets it.
        rt.sizeDelta = Vector2.zero;
        return rt;
    }

    /// <summary>A UI object of the given size centred on a point of the parent (anchor and pivot at <paramref name="anchor"/>).</summary>
    public static RectTransform Rect(Transform? parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Rect(parent, name, anchor, anchor);
        // Pivot and anchor are the same relative point, so position is the gap between matching
        // points: anchor (1, 1) with position (-10, -10) puts the top right corner 10 units inside
        // the parent's. Equal anchors also make sizeDelta the plain size.
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Makes a new object for the component and returns the component; the object is reached
    /// through its gameObject.
    /// </summary>
    public static T Child<T>(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax) where T : Component
    {
        var rt = Rect(parent, name, anchorMin, anchorMax);
        return rt.gameObject.AddComponent<T>();
    }

    /// <summary>An overlay canvas at the scene's root.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        // The zero anchors and size are only a start: UiLayout.Run gives a root canvas its real
        // size and position at every layout pass.
        var rt = Rect(null, name, Vector2.zero, Vector2.zero);
        var canvas = rt.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A canvas seen through <paramref name="camera"/>, which pans and zooms it.</summary>
    public static Canvas CameraCanvas(string name, Camera camera, int sortingOrder = 0)
    {
        // Built as an overlay first, then switched to the camera, so naming and sorting order are
        // handled in one place.
        var canvas = Canvas(name, sortingOrder);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        return canvas;
    }

    /// <summary>
    /// A camera on a plain Transform at the scene's root. The tag marks it for Camera.main, whose
    /// background colour UiSystem uses and which alone shows the world sprites, so pass main: false
    /// for additional cameras.
    /// </summary>
    public static Camera Camera(string name = "Main Camera", float orthographicSize = 5f, bool main = true)
    {
        var go = new GameObject(name);
        if (main)
            go.tag = "MainCamera";
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = orthographicSize;
        go.transform.localPosition = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>A rounded panel (paper white by default) with a soft shadow.</summary>
    public static Image Panel(Transform parent, string name, Color? color = null, float radius = Theme.Radius)
    {
        var image = Child<Image>(parent, name, Vector2.zero, Vector2.one);
        // A Color cannot be a compile-time default, so null stands for the theme's paper colour; a
        // given colour is used as it is, even a transparent one.
        image.color = color ?? Theme.Paper;
        image.cornerRadius = radius;
        image.shadowColor = Theme.Shadow;
        // The y axis points up, so -6 drops the shadow below the panel.
        image.shadowOffset = new Vector2(0, -6);
        return image;
    }

    /// <summary>A plain rounded image of a colour, without shadow.</summary>
    public static Image Image(Transform parent, string name, Color color, float radius = 0)
    {
        // raycastTarget keeps its default here; the slider and toggle switch it off on their inner
        // images so that the pointer hits their root.
        var image = Child<Image>(parent, name, Vector2.zero, Vector2.one);
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    /// <summary>
    /// Stretches a texture over the parent. The texture may be null and be assigned later on the
    /// returned component.
    /// </summary>
    public static RawImage RawImage(Transform parent, string name, Texture2D? texture)
    {
        var raw = Child<RawImage>(parent, name, Vector2.zero, Vector2.one);
        raw.texture = texture;
        return raw;
    }

    /// <summary>
    /// Text that fills its parent. Builders that need margins move the label's offsets afterwards,
    /// and a null colour means Theme.Ink.
    /// </summary>
    public static TextLabel Label(Transform parent, string name, string text, float size = Theme.BodyText,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Child<TextLabel>(parent, name, Vector2.zero, Vector2.one);
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color ?? Theme.Ink;
        return label;
    }

    /// <summary>A chunky rounded button with a darker lip under it and its text in the child "Text".</summary>
    public static Button Button(Transform parent, string name, string text, Color? color = null, float fontSize = Theme.BodyText)
    {
        // Resolved once, because the face, the lip and the text colour all derive from the same
        // fill.
        var fill = color ?? Theme.Yellow;
        var rt = Rect(parent, name, Vector2.zero, Vector2.one);
        var image = rt.gameObject.AddComponent<Image>();
        image.color = fill;
        image.cornerRadius = Theme.Radius;
        // The lip is the image's shadow: a darker shade of the fill, shown 6 units lower.
        image.shadowColor = Theme.Darker(fill, 0.25f);
        image.shadowOffset = new Vector2(0, -6);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var layout = rt.gameObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred heights keep a layout group from squeezing the button when
        // space is short.
        layout.minHeight = Theme.ButtonHeight;
        layout.preferredHeight = Theme.ButtonHeight;
        // DropdownList looks this label up as the button's TextLabel and casts targetGraphic to
        // Image, so keep both when changing the structure.
        var label = Label(rt, "Text", text, fontSize, TextAnchor.MiddleCenter, Theme.TextOn(fill));
        // Insets of 16 on the left and right: a button 200 wide leaves 168 for its text.
        label.rectTransform.offsetMin = new Vector2(16, 0);
        label.rectTransform.offsetMax = new Vector2(-16, 0);
        label.enableWordWrapping = false;
        return button;
    }

    /// <summary>
    /// The root takes the pointer, the track lies inside it, and fill and handle each have an area
    /// spanning the track, in which the Slider moves them. The colour tints both the fill and the
    /// handle's outline.
    /// </summary>
    public static Slider Slider(Transform parent, string name, float min = 0, float max = 1, float value = 0, bool wholeNumbers = false, Color? color = null)
    {
        var rt = Rect(parent, name, Vector2.zero, Vector2.one);
        var layout = rt.gameObject.AddComponent<LayoutElement>();
        layout.minHeight = layout.preferredHeight = 56;
        var hit = rt.gameObject.AddComponent<Image>();
        // An invisible image makes the full 56 unit height respond to the pointer, not just the 20
        // unit track.
        hit.color = Color.clear;
        var track = Image(rt, "Background", Theme.Disabled, 10);
        track.rectTransform.anchorMin = new Vector2(0, 0.5f);
        track.rectTransform.anchorMax = new Vector2(1, 0.5f);
        // The anchors stretch across the width at mid-height, so the track is 40 narrower than the
        // root and 20 high: 400 wide gives a 360 track with 20 free at each end.
        track.rectTransform.sizeDelta = new Vector2(-40, 20);
        track.raycastTarget = false;
        var fillArea = Rect(track.rectTransform, "Fill Area", Vector2.zero, Vector2.one);
        var fill = Image(fillArea, "Fill", color ?? Theme.Blue, 10);
        fill.raycastTarget = false;
        var handleArea = Rect(track.rectTransform, "Handle Slide Area", Vector2.zero, Vector2.one);
        var handle = Image(handleArea, "Handle", Theme.Paper, 22);
        handle.rectTransform.anchorMin = handle.rectTransform.anchorMax = new Vector2(0, 0.5f);
        // 44 by 44 with a corner radius of 22 makes the handle a circle.
        handle.rectTransform.sizeDelta = new Vector2(44, 44);
        handle.outlineWidth = 4;
        handle.outlineColor = color ?? Theme.Blue;
        handle.shadowColor = Theme.Shadow;
        handle.shadowOffset = new Vector2(0, -3);
        handle.raycastTarget = false;
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        // The limits and rounding are set before the value, so that the value is judged against
        // the final range. Setting it without notification keeps construction from raising a
        // change event.
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A rounded check box with a mint tick and a label to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, string text, bool isOn = false)
    {
        var rt = Rect(parent, name, Vector2.zero, Vector2.one);
        var layout = rt.gameObject.AddComponent<LayoutElement>();
        layout.minHeight = layout.preferredHeight = Theme.ButtonHeight;
        var hit = rt.gameObject.AddComponent<Image>();
        // The invisible image covers the whole row, so a click on the label or the gap counts as
        // well as one on the box.
        hit.color = Color.clear;
        var box = Image(rt, "Background", Theme.Paper, 12);
        box.rectTransform.anchorMin = box.rectTransform.anchorMax = new Vector2(0, 0.5f);
        // With the pivot on the left edge the box starts at the row's edge instead of straddling
        // it.
        box.rectTransform.pivot = new Vector2(0, 0.5f);
        box.rectTransform.sizeDelta = new Vector2(52, 52);
        box.outlineWidth = 4;
        box.outlineColor = Theme.Ink;
        box.raycastTarget = false;
        var check = Image(box.rectTransform, "Checkmark", Theme.Mint, 8);
        // An inset of 10 on each side leaves a 32 by 32 tick in the 52 box.
        check.rectTransform.offsetMin = new Vector2(10, 10);
        check.rectTransform.offsetMax = new Vector2(-10, -10);
        check.raycastTarget = false;
        var label = Label(rt, "Label", text, Theme.BodyText, TextAnchor.MiddleLeft);
        // The text starts at 72: the 52 wide box and a gap of 20.
        label.rectTransform.offsetMin = new Vector2(72, 0);
        var toggle = rt.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        // The tick is assigned before the state is set, so that the state has a graphic to show or
        // hide.
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>
    /// Builds the closed control only; its open list is made by DropdownList.
    /// </summary>
    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options)
    {
        var (rt, image) = OutlinedBox(parent, name);
        var caption = Label(rt, "Label", "", Theme.BodyText, TextAnchor.MiddleLeft);
        caption.rectTransform.offsetMin = new Vector2(24, 0);
        // The right inset of 64 keeps a long caption clear of the arrow, which ends 24 from the
        // edge.
        caption.rectTransform.offsetMax = new Vector2(-64, 0);
        caption.enableWordWrapping = false;
        var arrow = Label(rt, "Arrow", "\u25BC", Theme.SmallText, TextAnchor.MiddleRight, Theme.Blue);
        arrow.rectTransform.offsetMax = new Vector2(-24, 0);
        var dropdown = rt.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = image;
        // The caption is connected before the options are added, so that there is a label to show
        // the chosen one.
        dropdown.captionText = caption;
        dropdown.AddOptions(options);
        return dropdown;
    }

    // The white, ink-outlined box of fields and dropdowns, one button high in layouts.
    private static (RectTransform rt, Image image) OutlinedBox(Transform parent, string name)
    {
        // Both parts are returned because callers put labels under the rect and use the image as
        // the control's targetGraphic.
        var rt = Rect(parent, name, Vector2.zero, Vector2.one);
        var image = rt.gameObject.AddComponent<Image>();
        image.color = Theme.Paper;
        image.cornerRadius = Theme.Radius;
        image.outlineWidth = 4;
        image.outlineColor = Theme.Ink;
        var layout = rt.gameObject.AddComponent<LayoutElement>();
        layout.minHeight = layout.preferredHeight = Theme.ButtonHeight;
        return (rt, image);
    }

    /// <summary>The open list of a dropdown: a full-screen blocker that closes it and the options under the dropdown.</summary>
    internal static GameObject DropdownList(Dropdown dropdown, RectTransform canvas)
    {
        // The list is a child of the blocker, so the returned object holds everything and removing
        // it removes both.
        var blocker = Rect(canvas, "Blocker", Vector2.zero, Vector2.one);
        var shade = blocker.gameObject.AddComponent<Image>();
        shade.color = Color.clear;
        var close = blocker.gameObject.AddComponent<Button>();
        close.onClick.AddListener(dropdown.Hide);

        var corners = new Vector3[4];
        dropdown.rectTransform.GetWorldCorners(corners);
        // Corners run from bottom left through top left and top right to bottom right, so 1 to 2
        // is the top edge.
        float width = corners[2].x - corners[1].x;
        float itemHeight = Theme.ButtonHeight;
        // The extra 16 is the column's padding, 8 above and 8 below; with no options only that
        // strip remains.
        float height = dropdown.options.Count * itemHeight + 16;
        var list = Panel(blocker, "Dropdown List");
        var listRect = list.rectTransform;
        // Anchored at the bottom left with a top left pivot, the list's position is its top left
        // corner. World corners can be used directly because UiLayout puts a root canvas's lower
        // left corner at the origin.
        listRect.anchorMin = listRect.anchorMax = Vector2.zero;
        listRect.pivot = new Vector2(0, 1);
        var below = new Vector2(corners[0].x, corners[0].y - 8);
        // A list that would run below the canvas opens above the dropdown instead. With the
        // dropdown from 200 to 300 and a height of 300, 192 - 300 is negative, so the top moves to
        // 608 and the bottom to 308.
        if (below.y - height < 0)
            below.y = corners[1].y + 8 + height;
        listRect.anchoredPosition = below;
        listRect.sizeDelta = new Vector2(width, height);
        var column = listRect.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(8, 8, 8, 8);
        column.childForceExpandHeight = false;
        for (int i = 0; i < dropdown.options.Count; i++)
        {
            // The lambda needs its own copy: the loop variable is shared, so every item would
            // otherwise choose options.Count.
            int index = i;
            var item = Button(listRect, "Item " + i + ": " + dropdown.options[i].text, dropdown.options[i].text,
                i == dropdown.value ? Theme.Yellow : Theme.Paper);
            ((Image)item.targetGraphic!).shadowColor = Color.clear;
            item.GetComponentInChildren<TextLabel>()!.alignment = TextAnchor.MiddleLeft;
            item.onClick.AddListener(() => dropdown.Choose(index));
        }
        // Later siblings are drawn on top and hit first, so the last place puts the blocker over
        // the canvas's other children.
        blocker.SetAsLastSibling();
        return blocker.gameObject;
    }

    /// <summary>A white field with an ink outline, a grey placeholder and the typed text.</summary>
    public static InputField InputField(Transform parent, string name, string placeholder = "", ContentType contentType = ContentType.Standard)
    {
        var (rt, image) = OutlinedBox(parent, name);
        var hint = Label(rt, "Placeholder", placeholder, Theme.BodyText, TextAnchor.MiddleLeft, Theme.Disabled);
        hint.rectTransform.offsetMin = new Vector2(24, 0);
        hint.rectTransform.offsetMax = new Vector2(-24, 0);
        hint.enableWordWrapping = false;
        // The same insets as the placeholder, so typed text appears exactly where the hint stood.
        var text = Label(rt, "Text", "", Theme.BodyText, TextAnchor.MiddleLeft);
        text.rectTransform.offsetMin = new Vector2(24, 0);
        text.rectTransform.offsetMax = new Vector2(-24, 0);
        text.enableWordWrapping = false;
        // Text longer than the field stays inside it.
        rt.gameObject.AddComponent<RectMask2D>();
        var field = rt.gameObject.AddComponent<InputField>();
        field.targetGraphic = image;
        field.textComponent = text;
        field.placeholder = hint;
        field.contentType = contentType;
        return field;
    }

    /// <summary>A vertical scroll view: the viewport clips, the content grows with its children from the top.</summary>
    public static ScrollRect ScrollView(Transform parent, string name, float spacing = Theme.Spacing)
    {
        var rt = Rect(parent, name, Vector2.zero, Vector2.one);
        var back = rt.gameObject.AddComponent<Image>();
        back.color = Theme.Paper;
        back.cornerRadius = Theme.Radius;
        var viewport = Rect(rt, "Viewport", Vector2.zero, Vector2.one);
        viewport.offsetMin = new Vector2(12, 12);
        viewport.offsetMax = new Vector2(-12, -12);
        viewport.gameObject.AddComponent<RectMask2D>();
        var hit = viewport.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        // Anchored to the viewport's top edge across its full width, with the pivot at the top, so
        // added height extends downwards. Callers parent their items to the returned view's
        // content.
        var content = Rect(viewport, "Content", new Vector2(0, 1), new Vector2(1, 1));
        content.pivot = new Vector2(0.5f, 1);
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = spacing;
        column.childForceExpandHeight = false;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        // The height follows the children's preferred sizes, so the column must not stretch them.
        // UiLayout fits this size, arranges the children and lets the ScrollRect adjust last.
        fitter.verticalFit = FitMode.PreferredSize;
        var scroll = rt.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        return scroll;
    }

    /// <summary>
    /// Adds only the component on a stretched rect; no child graphics are made here.
    /// </summary>
    public static ColorPicker ColorPicker(Transform parent, string name)
    {
        var rt = Rect(parent, name, Vector2.zero, Vector2.one);
        return rt.gameObject.AddComponent<ColorPicker>();
    }

    /// <summary>
    /// Stacks children at their own heights instead of stretching them over the free space. The
    /// padding applies to all four sides.
    /// </summary>
    public static VerticalLayoutGroup Column(Transform parent, string name, float spacing = Theme.Spacing, int padding = 0)
    {
        var rt = Rect(parent, name, Vector2.zero, Vector2.one);
        var group = rt.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = spacing;
        group.padding = new RectOffset(padding, padding, padding, padding);
        group.childForceExpandHeight = false;
        return group;
    }

    /// <summary>
    /// Like Column but sideways, and it leaves the group's force-expand settings at their defaults.
    /// </summary>
    public static HorizontalLayoutGroup Row(Transform parent, string name, float spacing = Theme.Spacing, int padding = 0)
    {
        var rt = Rect(parent, name, Vector2.zero, Vector2.one);
        var group = rt.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = spacing;
        group.padding = new RectOffset(padding, padding, padding, padding);
        return group;
    }

    /// <summary>
    /// Children get cellSize whatever size they had, so a Size call on one does not change its
    /// cell.
    /// </summary>
    public static GridLayoutGroup Grid(Transform parent, string name, Vector2 cellSize, Vector2 spacing)
    {
        var rt = Rect(parent, name, Vector2.zero, Vector2.one);
        var group = rt.gameObject.AddComponent<GridLayoutGroup>();
        group.cellSize = cellSize;
        group.spacing = spacing;
        return group;
    }

    /// <summary>A canvas group for showing and hiding a view.</summary>
    public static CanvasGroup Group(GameObject go, bool visible = true)
    {
        var group = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        // Hiding leaves the object active, so it is still laid out. Draw skips alpha 0, and with
        // raycasts off the pointer reaches what lies behind.
        group.alpha = visible ? 1 : 0;
        group.interactable = group.blocksRaycasts = visible;
        return group;
    }

    /// <summary>Gives an element a fixed preferred size inside a layout group.</summary>
    public static LayoutElement Size(Component element, float width = -1, float height = -1)
    {
        // An existing element is reused, so a Button keeps one LayoutElement and its preset height
        // can be replaced.
        var layout = element.GetComponent<LayoutElement>() ?? element.gameObject.AddComponent<LayoutElement>();
        // A negative value leaves that axis alone, while 0 is a real size: Size(button, width:
        // 200) keeps the button's height.
        if (width >= 0)
            layout.preferredWidth = layout.minWidth = width;
        if (height >= 0)
            layout.preferredHeight = layout.minHeight = height;
        return layout;
    }
}
