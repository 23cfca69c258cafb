/*
 * Exposes a controller's key, which, unlike that of ISingleKeyDataController, may be null.
 */
namespace Sketchwise.Foundation;

public interface IMultipleKeyDataController
{
    string? KeyId { get; }
}
