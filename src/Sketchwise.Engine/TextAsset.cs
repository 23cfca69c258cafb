using System.Text;

namespace Sketchwise.Engine;

/// <summary>A text file loaded as an asset (sample drawings, tables): its name and its whole text.</summary>
public sealed class TextAsset : Object
{
    public TextAsset(string text, string name = "")
    {
        this.text = text ?? throw new ArgumentNullException(nameof(text));
        this.name = name;
    }

    public string text { get; }

    /// <summary>The text as UTF-8 bytes.</summary>
    public byte[] bytes => Encoding.UTF8.GetBytes(text);

    public override string ToString() => text;
}
