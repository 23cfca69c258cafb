/*
 * Declares update and merge operations on saved data, each answering with a bool.
 */
namespace Sketchwise.Foundation;

public interface IDataController
{
    bool UpdateData();
    bool MergeData(string file);
}
