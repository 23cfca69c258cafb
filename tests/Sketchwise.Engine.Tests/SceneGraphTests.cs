namespace Sketchwise.Engine.Tests;

public class SceneGraphTests : EngineTest
{
    [Fact]
    public void FindsByNamePathTagAndType()
    {
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform);
        var button = new GameObject("Button") { tag = "MainCanvas" };
        button.transform.SetParent(panel.transform);
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(panel.transform);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        Assert.Same(button, GameObject.Find("Canvas/Panel/Button"));
        Assert.Same(button, GameObject.Find("Button"));
        Assert.Same(button, GameObject.Find("Panel/Button"));
        Assert.Same(button, GameObject.Find("/Canvas/Panel/Button"));
        Assert.Null(GameObject.Find("/Panel/Button"));
        Assert.Same(button, GameObject.FindWithTag("MainCanvas"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Null(Object.FindObjectOfType<Probe>());
        Assert.NotNull(Object.FindObjectOfType<Probe>(true));
        Assert.NotNull(root.GetComponentInChildren<Probe>(true));
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(panel.transform, button.transform.parent);
        Assert.Equal(1, hidden.transform.GetSiblingIndex());
        hidden.transform.SetAsFirstSibling();
        Assert.Same(hidden.transform, panel.transform.GetChild(0));
    }

    [Fact]
    public void InstantiateCopiesFieldsAndRemapsInnerReferences()
    {
        var template = GameObject.CreateTemplate("Tpl");
        var child = new GameObject("Child");
        child.transform.SetParent(template.transform);
        var holder = template.AddComponent<Holder>();
        holder.Number = 42;
        holder.Inner = child;
        holder.Outer = new GameObject("Outside");
        holder.Items.Add(child.transform);
        holder.Asset = new DataAsset();

        Assert.Null(GameObject.Find("Tpl"));
        var copy = Object.Instantiate(template, null);
        var h = copy.GetComponent<Holder>()!;
        Assert.Equal(42, h.Number);
        Assert.Same(copy.transform.Find("Child")!.gameObject, h.Inner);
        Assert.Same(holder.Outer, h.Outer);
        Assert.NotSame(holder.Items, h.Items);
        Assert.Same(copy.transform.GetChild(0), h.Items[0]);
        Assert.NotSame(holder.Events, h.Events);
        Assert.Same(holder.Asset, h.Asset);
        Assert.Same(copy, GameObject.Find("Tpl"));
    }

    private sealed class Holder : MonoBehaviour
    {
        public int Number;
        public GameObject? Inner;
        public GameObject? Outer;
        public List<Transform> Items = new();
        public readonly Dictionary<string, int> Events = new();
        public DataAsset? Asset;
    }

    private sealed class DataAsset
    {
    }

    [Fact]
    public void RectTransformPlacesByAnchors()
    {
        var parent = new GameObject("P", typeof(RectTransform));
        var prt = (RectTransform)parent.transform;
        prt.sizeDelta = new Vector2(200, 100);
        var child = new GameObject("C", typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)child.transform;
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 1);
        rt.offsetMin = new Vector2(10, 10);
        rt.offsetMax = new Vector2(-10, -10);
        Assert.Equal(new Rect(-90, -40, 180, 80), rt.rect);
        Assert.Equal(Vector3.zero, rt.localPosition);

        rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(1, 1);
        rt.sizeDelta = new Vector2(20, 20);
        rt.anchoredPosition = Vector2.zero;
        Assert.Equal(new Vector3(100, 50, 0), rt.localPosition);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        Assert.Equal(new Vector3(80, 30, 0), corners[0]);
    }

    [Fact]
    public void BuilderCodeFindsWhatItJustMade()
    {
        GameObject? seen = null;
        SceneManagement.SceneRegistry.Register("b", _ =>
        {
            new GameObject("Fresh");
            seen = GameObject.Find("Fresh");
        });
        SceneManagement.SceneManager.LoadScene("b");
        Assert.NotNull(seen);
    }
}
