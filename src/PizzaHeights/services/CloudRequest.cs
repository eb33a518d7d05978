using PizzaHeights.Engine;
using PizzaHeights.Persistence;
using PizzaHeights.Platform;
using PizzaHeights.Platform.Services;
using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Services;

/// <summary>
/// One cloud save or load, from opening the slot to its last completion. It keeps its own mode, so a
/// load asked for while a save is on its way can never turn that save into a load. A save works only on
/// the process's saved game and the log, so it completes even after the world that asked was rebuilt; a
/// load hands its copy back (or why there is none) only while the manager that asked still lives.
/// </summary>
internal sealed class CloudRequest(bool isSaving, HostServices services, ILifetime owner, Action<CloudCopy?, CloudReading> loaded)
{
    public const string SlotName = "MyFileName";
    public const string DescriptionPrefix = "I have updated my game at: ";
    public const string SavedLine = "Succes! Data Saved!";
    public const string NotSavedLine = "Failed! Data Not Saved!";

    private IGameServicesClient Client => services.GameServices;

    public void Start() =>
        Client.OpenWithAutomaticConflictResolution(SlotName, DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, DataAccessControl);

    private void DataAccessControl(SavedGameRequestStatus status, SavedGameHandle? meta)
    {
        if (status != SavedGameRequestStatus.Success || meta is null)
        {
            // A save that cannot open the slot fails silently; a load has a card waiting for its answer.
            if (!isSaving && !owner.IsDestroyed)
            {
                loaded(null, CloudReading.Unreachable);
            }

            return;
        }

        if (!isSaving)
        {
            Client.ReadBinaryData(meta, (readStatus, data) => LoadCallBack(readStatus, data, meta));
            return;
        }

        var content = CloudContent.Encode(DataManagerJson.PlayerDataSet.MyData);
        var update = new SavedGameMetadataUpdate(DescriptionPrefix + DateText.Write(services.Clock.Now));
        Client.CommitUpdate(meta, update, content, SaveCallBack);
    }

    private void SaveCallBack(SavedGameRequestStatus status, SavedGameHandle? meta) =>
        services.Log.Write(status == SavedGameRequestStatus.Success ? SavedLine : NotSavedLine);

    private void LoadCallBack(SavedGameRequestStatus status, byte[] data, SavedGameHandle meta)
    {
        if (owner.IsDestroyed)
        {
            return;
        }

        if (status != SavedGameRequestStatus.Success)
        {
            loaded(null, CloudReading.Unreadable);
            return;
        }

        if (data.Length == 0)
        {
            loaded(null, CloudReading.Empty);
            return;
        }

        var record = CloudContent.Decode(data, out var reading);
        loaded(record is null ? null : new CloudCopy(record, meta.LastModified), reading);
    }
}
