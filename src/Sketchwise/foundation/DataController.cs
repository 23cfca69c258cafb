using Sketchwise.Engine;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Foundation;

/// <summary>
/// Reads and writes one record type in its own encrypted file. A controller is made for one operation:
/// it reads the file when made (single-key records) or on request (projects), and the caller writes each
/// change at once with <see cref="SaveChanges"/>. Setters of the derived controllers return the controller.
/// </summary>
public abstract class DataController<TData, TController>
    where TData : DataModel, new()
    where TController : DataController<TData, TController>
{
    protected DataController()
    {
        SaveSettings = new SaveSettings(FileName);
        if (this is ISingleKeyDataController)
            LoadData();
    }

    /// <summary>The record held; null until something loads or attaches one.</summary>
    public TData? Data { get; set; }

    public SaveSettings SaveSettings { get; }

    public virtual string FileName => string.Format("{0}.json", typeof(TData).Name);

    /// <summary>Single-key controllers: the stored record, or a new one with the defaults when none is stored.</summary>
    public virtual TController? LoadData()
    {
        if (this is not ISingleKeyDataController single)
        {
            Debug.LogError("don't use LoadData method if controller is not IOneKeyDataController");
            return null;
        }
        var file = SaveFile.Read(SaveSettings);
        Data = file != null && file.TryLoad<TData>(single.Key, out var stored) ? stored : new TData();
        return (TController)this;
    }

    /// <summary>Multi-key controllers: the record stored under the key, or null (Data unchanged) when there is none.</summary>
    public virtual TController? LoadDataByKey(string key)
    {
        if (this is ISingleKeyDataController)
        {
            Debug.LogError("don't use LoadDataByKey method if controller is IOneKeyDataController");
            return null;
        }
        var file = SaveFile.Read(SaveSettings);
        if (file == null || !file.TryLoad<TData>(key, out var stored))
            return null;
        Data = stored;
        return (TController)this;
    }

    public virtual bool MergeData(string file) => false;

    public void AttachData(TData record) => Data = record;

    /// <summary>Writes the record; false when there was nothing to write or the write was refused (logged).</summary>
    public bool SaveChanges() => SaveData();

    /// <summary>Stores <see cref="Data"/> under the controller's key, or under the record's own key.</summary>
    public bool SaveData()
    {
        string? key = this switch
        {
            ISingleKeyDataController single => single.Key,
            _ => (Data as IMultipleKeyData)?.KeyId,
        };
        if (key == null || Data == null)
            return false;
        return SaveStore.Save(key, Data, SaveSettings);
    }

    public bool CheckIsFileCreated() => SaveStore.FileExists(SaveSettings);
}
