namespace Sketchwise.Platform.Imaging;

/// <summary>A rectangle given as fractions (0..1) of a picture's width and height, origin bottom-left.</summary>
public readonly record struct FractionalRect(float X, float Y, float Width, float Height);
