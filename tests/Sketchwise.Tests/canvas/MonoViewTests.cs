/*
 * Checks how a view's visibility maps to its canvas group and layout element, and what a close
 * button does to the objects it is given. The host has to step once after the components are
 * added, so that their start-up has run before anything is checked.
 */
using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Tests.Drawing;

public class MonoViewTests : CanvasSceneFixture
{
    /// <summary>
    /// The object has no canvas group, so the view adds one and starts hidden. Hidden means
    /// transparent, deaf to input and ignored by layout, and SetVisible turns all four around
    /// together.
    /// </summary>
    [Fact]
    public void A_view_without_its_own_group_starts_hidden_and_out_of_layout()
    {
        var go = new GameObject("View", typeof(RectTransform), typeof(LayoutElement));
        var view = go.AddComponent<MonoView>();
        Host.Step();
        var group = go.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false, false, true), (group.alpha, group.interactable, group.blocksRaycasts, go.GetComponent<LayoutElement>()!.ignoreLayout));
        view.SetVisible(true);
        Assert.Equal((1f, true, true, false), (group.alpha, group.interactable, group.blocksRaycasts, go.GetComponent<LayoutElement>()!.ignoreLayout));
    }

    [Fact]
    public void A_view_with_a_scene_group_keeps_it()
    {
        var go = new GameObject("View", typeof(RectTransform), typeof(CanvasGroup));
        go.AddComponent<MonoView>();
        Host.Step();
        Assert.Equal(1f, go.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void XButton_hides_views_and_destroys_other_objects()
    {
        var viewObject = new GameObject("View", typeof(RectTransform), typeof(CanvasGroup));
        var view = viewObject.AddComponent<MonoView>();
        var plain = new GameObject("Plain");
        var close = new GameObject("Close", typeof(RectTransform), typeof(Image), typeof(Button));
        var x = close.AddComponent<XButton>();
        x.AddObjectsToClose([viewObject, plain]);
        Host.Step();
        close.GetComponent<Button>()!.onClick.Invoke();
        Host.Step();
        Assert.False(view.IsVisible);
        // The variable still holds a reference, so this is true only because the engine's equality
        // treats a destroyed object as null.
        Assert.True(plain == null);
        Assert.False(viewObject == null);
    }
}
