namespace Sketchwise.Recognition;

/// <summary>The classifier's fixed numbers, shared by the component and the tools that feed the same network.</summary>
public static class SketchClassifierConstants
{
    public const int ITEM_PREDICT_COUNT = 3;
    public const float IMAGE_STD = 127.5f;
    public const int IMAGE_MEAN = 1;
}
