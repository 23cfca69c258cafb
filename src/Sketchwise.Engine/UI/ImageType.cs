namespace Sketchwise.Engine.UI;

public enum ImageType
{
    Simple = 0,
    Sliced = 1,
    Filled = 3,
}
