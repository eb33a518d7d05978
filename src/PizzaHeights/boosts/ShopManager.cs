using PizzaHeights.Engine;
using PizzaHeights.Frame;
using PizzaHeights.Persistence;

namespace PizzaHeights.Boosts;

/// <summary>
/// Keeps the inventory: one slot per shop item, in the order of the counts in the saved game. The counts
/// are loaded before the first frame and written back whenever they change and whenever the tower saves.
/// </summary>
public sealed class ShopManager : Manager, IRecordHolder
{
    private static readonly Singleton<ShopManager> Registration = new();

    public ItemTemplate[] itemTemplates = [];

    private bool loaded;

    public static ShopManager? Instiance => Registration.Instance;

    private static PlayerData Record => DataManagerJson.PlayerDataSet.MyData;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
    }

    public void LoadData()
    {
        var counts = Record.InventoryItemPiece;
        for (var i = 0; i < itemTemplates.Length; i++)
        {
            var slot = itemTemplates[i];
            slot.ShopItem.piece = i < counts.Count ? counts[i] : 0;
            slot.ItemControl();
            slot.Dele();
        }

        loaded = true;
    }

    /// <summary>
    /// Before the counts are loaded (a focus change between a rebuilt world's making and its first frame)
    /// the slots hold nothing of the player's: the record keeps its own counts.
    /// </summary>
    public void SaveData()
    {
        if (!loaded)
        {
            return;
        }

        var counts = new List<int>(itemTemplates.Length);
        foreach (var slot in itemTemplates)
        {
            counts.Add(slot.ShopItem.piece);
        }

        Record.InventoryItemPiece = counts;
    }

    /// <summary>The tower asks for the counts before it saves the record whole, on leaving and before a prestige.</summary>
    public void WriteRecord(PlayerData record) => SaveData();

    /// <summary>The counts go to the file at once: a used item must stay used even if the game never pauses again.</summary>
    public void KeepCounts()
    {
        SaveData();
        DataManagerJson.PlayerDataSet.Save();
    }

    protected override void OnStart() => LoadData();
}
