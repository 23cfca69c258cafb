namespace Sketchwise.Platform.Assets;

/// <summary>
/// One folder of addressable assets under the assets root: every file with the extension is an asset of the
/// type, addressed by its file name without the extension.
/// </summary>
public sealed record AssetFolder(string Folder, string Extension, Type AssetType);
