/*
 * Covers the object tree: lookup, cloning of templates and anchor-based placement. The cloning
 * tests fill a component on a template, instantiate it and compare the two field by field.
 * References into the template's own tree must point into the copy, while references out of it
 * stay shared. The private classes at hand exist to give the copier one field for each rule.
 */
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
        // Deactivated last, so the lookups below can show that inactive objects are skipped unless
        // a search is passed true.
        hidden.SetActive(false);

        // A bare name or a relative path may match at any depth, while a leading slash anchors the
        // path at a root. "/Panel/Button" therefore finds nothing, as Panel sits under Canvas.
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
        // Button was parented to Panel first and has index 0, so Hidden has index 1 until it is
        // moved to the front.
        Assert.Equal(1, hidden.transform.GetSiblingIndex());
        hidden.transform.SetAsFirstSibling();
        Assert.Same(hidden.transform, panel.transform.GetChild(0));
    }

    [Fact]
    public void InstantiateCopiesFieldsAndRemapsInnerReferences()
    {
        // A template is hidden from `Find`. Its copy keeps the name "Tpl", so the same lookup that
        // returns null before instantiation returns the copy afterwards.
        var template = GameObject.CreateTemplate("Tpl");
        var child = new GameObject("Child");
        child.transform.SetParent(template.transform);
        var holder = template.AddComponent<Holder>();
        holder.Number = 42;
        holder.Inner = child;
        // Lies outside the template's tree, so the copy must keep this very reference instead of
        // getting a clone.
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

    /// <summary>
    /// Carries no `Serializable` attribute, so a copy shares the instance. `NestedData` has the
    /// attribute and is cloned.
    /// </summary>
    private sealed class DataAsset
    {
    }

    [Fact]
    public void InstantiateFollowsTheCopyRulesForEveryKindOfField()
    {
        var template = GameObject.CreateTemplate("Rules");
        var child = new GameObject("Child");
        child.transform.SetParent(template.transform);
        var rules = template.AddComponent<CopyRules>();
        // Fills private fields declared in the base class, which a copier misses if it looks only
        // at the members visible on the derived type.
        rules.SetInherited(7, child);
        rules.Point = new Vector2(1, 2);
        rules.Label = "label";
        rules.Cleared = null;
        rules.Skipped = 5;
        rules.Handler = () => { };
        // Declared as object but holding a Transform: the runtime value decides, so it is
        // remapped. `Shared` has the same declared type and keeps its reference because it holds a
        // plain asset.
        rules.Boxed = child.transform;
        // Mixes a child, the template's own root and null. In the copy they become the copied
        // child, the copy's root and null, in a new array.
        rules.Targets = [child, template, null];
        rules.Nested = new NestedData { Count = 3, Target = child };
        rules.Shared = new DataAsset();

        var copy = Object.Instantiate(template, null);
        var c = copy.GetComponent<CopyRules>()!;
        var copiedChild = copy.transform.Find("Child")!.gameObject;
        Assert.Equal((7, copiedChild), c.Inherited);
        Assert.Equal(rules.Serial, c.Serial); // read-only fields are copied too
        Assert.Equal(new Vector2(1, 2), c.Point);
        Assert.Equal("label", c.Label);
        Assert.Null(c.Cleared); // the template's null replaces what the constructor made
        Assert.Equal(0, c.Skipped); // not serialised: the constructor's
        Assert.Null(c.Handler); // delegates are never copied
        Assert.Same(copiedChild.transform, c.Boxed);
        Assert.NotSame(rules.Targets, c.Targets);
        Assert.Equal(new GameObject?[] { copiedChild, copy, null }, c.Targets);
        Assert.NotSame(rules.Nested, c.Nested);
        Assert.Equal(3, c.Nested!.Count);
        Assert.Same(copiedChild, c.Nested.Target);
        Assert.Same(rules.Shared, c.Shared);
        Assert.NotSame(rules.Made, c.Made); // what the constructor made is kept
        // The template itself is left as it was.
        Assert.Same(child, rules.Inherited.Item2);
        Assert.Same(child, rules.Nested.Target);
    }

    private class RulesBase : MonoBehaviour
    {
        private int _number;
        private GameObject? _target;

        public (int, GameObject?) Inherited => (_number, _target);

        public void SetInherited(int number, GameObject target) => (_number, _target) = (number, target);
    }

    private sealed class CopyRules : RulesBase
    {
        private static int _serials;
        /// <summary>
        /// Each construction draws a higher number, so the copy's constructor first assigns a
        /// different one. Equal serials prove that the template's value was written over it.
        /// </summary>
        public readonly int Serial = ++_serials;
        public Vector2 Point;
        public string? Label;
        /// <summary>
        /// Starts non-null so that copying the template's null is distinguishable from leaving the
        /// field alone.
        /// </summary>
        public List<int>? Cleared = [1];
        [System.NonSerialized] public int Skipped;
        public System.Action? Handler;
        public object? Boxed;
        public GameObject?[]? Targets;
        public NestedData? Nested;
        public object? Shared;
        /// <summary>
        /// Dictionaries are not copied, so each component keeps the one its own constructor made.
        /// </summary>
        public readonly Dictionary<string, int> Made = new();
    }

    [System.Serializable]
    private sealed class NestedData
    {
        public int Count;
        public GameObject? Target;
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
        // Anchors stretched over the 200 by 100 parent, with 10 taken off each side, leave 180 by
        // 80. The rect is relative to the central pivot, so it starts at (-90, -40).
        Assert.Equal(new Rect(-90, -40, 180, 80), rt.rect);
        Assert.Equal(Vector3.zero, rt.localPosition);

        rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(1, 1);
        rt.sizeDelta = new Vector2(20, 20);
        rt.anchoredPosition = Vector2.zero;
        // With both anchors at one point, `sizeDelta` is the full size. The parent's top right
        // corner is (100, 50) from its centre, and the pivot sits exactly there.
        Assert.Equal(new Vector3(100, 50, 0), rt.localPosition);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corner 0 is the bottom left: 20 units left of and below the pivot, (100 - 20, 50 - 20).
        Assert.Equal(new Vector3(80, 30, 0), corners[0]);
    }

    [Fact]
    public void BuilderCodeFindsWhatItJustMade()
    {
        GameObject? seen = null;
        SceneManagement.SceneRegistry.Register("b", _ =>
        {
            new GameObject("Fresh");
            // Looks up the object while the builder is still running, so new objects must be
            // searchable before the load has finished.
            seen = GameObject.Find("Fresh");
        });
        SceneManagement.SceneManager.LoadScene("b");
        Assert.NotNull(seen);
    }
}
