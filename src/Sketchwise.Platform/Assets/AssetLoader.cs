using System.Text;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.UI;

namespace Sketchwise.Platform.Assets;

/// <summary>
/// Loads assets by address, asynchronously: the file is read off the main thread and the load completes on the
/// frame loop (the synchronization context of the caller, else the running host's). An address is a name, never
/// a path: it is looked up among the files of the catalogue's folders, so it cannot reach anything else.
/// Nothing is cached: every load reads the file again.
/// </summary>
public sealed class AssetLoader
{
    /// <summary>Sample drawings (JSON text, one per word) and colouring line art (PNG).</summary>
    public static readonly IReadOnlyList<AssetFolder> DefaultFolders =
    [
        new("samples", ".json", typeof(TextAsset)),
        new("coloring", ".png", typeof(Texture2D)),
    ];

    private static AssetLoader? _set;
    private static AssetLoader? _followed;

    private readonly IReadOnlyList<AssetFolder> _folders;

    public AssetLoader(string root, IReadOnlyList<AssetFolder>? folders = null)
    {
        Root = root ?? throw new ArgumentNullException(nameof(root));
        _folders = folders ?? DefaultFolders;
    }

    /// <summary>
    /// The game's loader: the one set here, else one over the current assets folder. Setting null goes back to
    /// following the assets folder.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static AssetLoader Default
    {
        get
        {
            if (_set is not null)
                return _set;
            var root = AssetsFolder.Path;
            if (_followed is null || _followed.Root != root)
                _followed = new AssetLoader(root);
            return _followed;
        }
        set => _set = value;
    }

    public string Root { get; }

    /// <summary>
    /// Starts loading the asset of type <typeparamref name="T"/> (<see cref="TextAsset"/> or <see cref="Texture2D"/>)
    /// at <paramref name="address"/>. A missing or unreadable asset ends the load as failed, with a warning in the log.
    /// </summary>
    public AssetLoadHandle<T> LoadAssetAsync<T>(string address) where T : Engine.Object
    {
        if (typeof(T) != typeof(TextAsset) && typeof(T) != typeof(Texture2D))
            throw new NotSupportedException($"The asset loader has no {typeof(T).Name} assets.");
        var handle = new AssetLoadHandle<T>(address ?? "", CurrentContext());
        Run(handle, typeof(T), bytes => Make<T>(bytes, handle.Address));
        return handle;
    }

    /// <summary>
    /// Loads the texture at <paramref name="address"/> and shows it on a new UI object of its size, named after
    /// the address, under <paramref name="parent"/>. Releasing the handle destroys that object.
    /// </summary>
    public AssetLoadHandle<GameObject> InstantiateAsync(string address, Transform? parent)
    {
        var handle = new AssetLoadHandle<GameObject>(address ?? "", CurrentContext());
        handle.OnRelease = go => Engine.Object.Destroy(go);
        Run(handle, typeof(Texture2D), bytes =>
        {
            if (parent is not null && Engine.Object.IsDestroyed(parent))
                throw new InvalidOperationException("the parent was destroyed before the asset arrived");
            var texture = Make<Texture2D>(bytes, handle.Address);
            var go = new GameObject(handle.Address, typeof(RectTransform));
            var rect = (RectTransform)go.transform;
            if (parent is not null)
                rect.SetParent(parent, false);
            rect.sizeDelta = new Vector2(texture.width, texture.height);
            go.AddComponent<RawImage>().texture = texture;
            return go;
        });
        return handle;
    }

    /// <summary>Releases a load: a pending one will call nothing, a finished one lets its asset go.</summary>
    public static void Release<T>(AssetLoadHandle<T>? handle) where T : class => handle?.Release();

    /// <summary>The file of an asset, or null when no file of the type has that address.</summary>
    public string? Locate(string address, Type assetType)
    {
        if (!IsName(address))
            return null;
        foreach (var folder in _folders)
        {
            if (folder.AssetType != assetType)
                continue;
            var directory = Path.GetFullPath(Path.Combine(Root, folder.Folder));
            var path = Path.Combine(directory, address + folder.Extension);
            if (File.Exists(path) && string.Equals(Path.GetDirectoryName(Path.GetFullPath(path)), directory, StringComparison.Ordinal))
                return path;
        }
        return null;
    }

    // A plain file name: no folder separators, no "." or "..", nothing the file system reads specially.
    private static bool IsName(string address) =>
        address.Length > 0 && address.Trim().Length > 0 && address != "." && address != ".."
        && address.IndexOfAny(['/', '\\', '\0']) < 0 && address.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private static SynchronizationContext? CurrentContext() =>
        SynchronizationContext.Current as MainThreadContext ?? (SynchronizationContext?)EngineHost.Current?.Context ?? SynchronizationContext.Current;

    private void Run<T>(AssetLoadHandle<T> handle, Type assetType, Func<byte[], T> make) where T : class
    {
        Task.Run(async () =>
        {
            byte[]? bytes = null;
            Exception? error = null;
            try
            {
                var path = Locate(handle.Address, assetType)
                           ?? throw new AssetNotFoundException($"no {assetType.Name} asset is addressed '{handle.Address}'");
                bytes = await File.ReadAllBytesAsync(path).ConfigureAwait(false);
            }
            catch (Exception e) when (e is AssetNotFoundException or IOException or UnauthorizedAccessException)
            {
                error = e;
            }
            handle.Post(() => Finish(handle, bytes, error, make));
        });
    }

    private static void Finish<T>(AssetLoadHandle<T> handle, byte[]? bytes, Exception? error, Func<byte[], T> make) where T : class
    {
        T? result = null;
        if (error is null && handle.IsValid())
        {
            try
            {
                result = make(bytes!);
            }
            catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
            {
                error = e;
            }
        }
        if (error is not null && handle.IsValid())
            Debug.LogWarning($"Asset '{handle.Address}' could not be loaded: {error.Message}");
        handle.Complete(result, error);
    }

    private static T Make<T>(byte[] bytes, string address) where T : class
    {
        if (typeof(T) == typeof(TextAsset))
            return (T)(object)new TextAsset(DecodeText(bytes), address);
        var texture = new Texture2D(1, 1) { name = address };
        if (!texture.LoadImage(bytes))
            throw new InvalidDataException("the file is not a picture");
        return (T)(object)texture;
    }

    private static string DecodeText(byte[] bytes)
    {
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("the file is not UTF-8 text");
        }
    }
}
