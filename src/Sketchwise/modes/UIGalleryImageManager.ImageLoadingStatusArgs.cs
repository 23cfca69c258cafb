namespace Sketchwise.Modes;

public partial class UIGalleryImageManager
{
    /// <summary>The outcome of a gallery's load: whether it succeeded and the parsed file (null after a failure).</summary>
    public sealed class ImageLoadingStatusArgs(bool isSucceful, ImagesGallery? imagesGallery) : EventArgs
    {
        public bool IsSucceful { get; } = isSucceful;

        public ImagesGallery? ImagesGallery { get; } = imagesGallery;
    }
}
