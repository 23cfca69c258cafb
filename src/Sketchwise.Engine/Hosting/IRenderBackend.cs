namespace Sketchwise.Engine.Hosting;

/// <summary>The drawing side of a window backend.</summary>
public interface IRenderBackend
{
    void BeginFrame();

    /// <summary>Copies an applied texture to the GPU (called once per frame per dirty texture).</summary>
    void Upload(Texture2D texture);

    void Present();

    /// <summary>The last drawn frame as a texture (row 0 at the bottom).</summary>
    Texture2D CaptureScreen();
}
