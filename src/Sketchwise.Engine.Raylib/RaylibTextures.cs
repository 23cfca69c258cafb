using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Sketchwise.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures: made on first use and re-uploaded at most once a frame when the texture
/// was applied since its last upload. The pixel rows go up as they are (row 0 first), and drawing flips them.
/// </summary>
internal sealed class RaylibTextures : IDisposable
{
    private sealed class Slot
    {
        public RlTexture Gpu;
        public int Version = -1;
        public int Frame = -1;
        public int Width, Height;
    }

    private readonly ConditionalWeakTable<Texture2D, Slot> _slots = new();
    private readonly List<Slot> _all = new();
    private int _frame;

    public int UploadsThisFrame { get; private set; }

    public void BeginFrame()
    {
        _frame++;
        UploadsThisFrame = 0;
        if (_frame % 300 != 0)
            return;
        // Textures the game dropped: free their GPU copies.
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Frame < _frame - 600 && !IsReferenced(_all[i]))
            {
                Raylib_cs.Raylib.UnloadTexture(_all[i].Gpu);
                _all.RemoveAt(i);
            }
        }
    }

    private bool IsReferenced(Slot slot)
    {
        foreach (var pair in _slots)
        {
            if (ReferenceEquals(pair.Value, slot))
                return true;
        }
        return false;
    }

    public unsafe RlTexture For(Texture2D texture)
    {
        var slot = _slots.GetValue(texture, _ =>
        {
            var s = new Slot();
            _all.Add(s);
            return s;
        });
        slot.Frame = _frame;
        if (slot.Version == texture.version && slot.Gpu.Id != 0)
            return slot.Gpu;
        var pixels = texture.GetPixelData();
        fixed (Color32* data = pixels)
        {
            if (slot.Gpu.Id == 0 || slot.Width != texture.width || slot.Height != texture.height)
            {
                if (slot.Gpu.Id != 0)
                    Raylib_cs.Raylib.UnloadTexture(slot.Gpu);
                var image = new Image
                {
                    Data = data,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                slot.Gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
                slot.Width = texture.width;
                slot.Height = texture.height;
            }
            else
                Raylib_cs.Raylib.UpdateTexture(slot.Gpu, data);
        }
        Raylib_cs.Raylib.SetTextureFilter(slot.Gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        // The GPU repeats by default: a smoothed edge would then blend in the opposite edge's pixels.
        Raylib_cs.Raylib.SetTextureWrap(slot.Gpu, texture.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        slot.Version = texture.version;
        UploadsThisFrame++;
        return slot.Gpu;
    }

    public void Dispose()
    {
        foreach (var slot in _all)
            Raylib_cs.Raylib.UnloadTexture(slot.Gpu);
        _all.Clear();
        _slots.Clear();
    }
}
