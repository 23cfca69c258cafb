namespace Sketchwise.Engine;

/// <summary>Captures the drawn screen; without a window the capture is a blank screen-sized texture.</summary>
public static class ScreenCapture
{
    internal static Func<Texture2D>? Source { get; set; }

    public static Texture2D CaptureScreenshotAsTexture()
    {
        if (Source is not null)
            return Source();
        var t = new Texture2D(Screen.width, Screen.height);
        Array.Fill(t.GetPixelData(), new Color32(255, 255, 255, 255));
        return t;
    }
}
