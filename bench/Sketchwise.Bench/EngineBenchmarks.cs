/*
 * Measures three engine costs on state that Setup builds once: a frame of a populated scene, a
 * template copied and destroyed, and a PNG encoded. The nested behaviours only supply load: Ticker
 * does work in Update, Idle has no Update, and Looper keeps a coroutine running. Cleanup disposes
 * the host when the run is over.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.Tweening;

namespace Sketchwise.Bench;

/// <summary>The engine's own cost per frame, per template copy and per PNG, apart from any game code.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private HeadlessHost _host = null!;
    private GameObject _template = null!;
    private Texture2D _texture = null!;

    private sealed class Ticker : MonoBehaviour
    {
        public int Count;

        protected override void Update() => Count++;
    }

    private sealed class Idle : MonoBehaviour
    {
        public int Value;
    }

    private sealed class Looper : MonoBehaviour
    {
        public IEnumerator Loop()
        {
            // Never finishes, so the number of live coroutines stays the same however many frames
            // are measured.
            while (true)
                yield return null;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        _host = new HeadlessHost(HeadlessHost.TempDataPath());
        // A busy scene: 1000 behaviours (half with Update), 100 coroutines, 100 endless tweens.
        for (var i = 0; i < 500; i++)
        {
            new GameObject("t" + i).AddComponent<Ticker>();
            new GameObject("i" + i).AddComponent<Idle>();
        }
        for (var i = 0; i < 100; i++)
        {
            var l = new GameObject("l" + i).AddComponent<Looper>();
            l.StartCoroutine(l.Loop());
            Tween.Rotate(l.transform, 10f, 1f).SetLoops(-1, LoopType.Yoyo);
        }
        _host.Step();

        _template = GameObject.CreateTemplate("Panel", typeof(RectTransform));
        // The copied tree has 51 objects: the panel and 50 children, each with its own Idle value.
        for (var i = 0; i < 50; i++)
        {
            var child = new GameObject("c" + i, typeof(RectTransform));
            child.transform.SetParent(_template.transform);
            child.AddComponent<Idle>().Value = i;
        }

        _texture = new Texture2D(1000, 800);
        var px = _texture.GetPixelData();
        // Red and green take the index's low two bytes, so neighbouring pixels differ: pixel 1000
        // gets red 232, green 3.
        for (var i = 0; i < px.Length; i++)
            px[i] = new Color32((byte)i, (byte)(i >> 8), 0, 255);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame_1000Behaviours() => _host.Step();

    [Benchmark]
    public void Instantiate_50ObjectTemplate()
    {
        // Destroyed in the same call, so copies do not pile up between invocations; the time
        // covers both.
        var copy = Engine.Object.Instantiate(_template, null);
        Engine.Object.DestroyImmediate(copy);
    }

    [Benchmark]
    public int EncodePng_1000x800() => _texture.EncodeToPNG().Length;
}
