using PizzaHeights.Engine;
using PizzaHeights.Frame;
using PizzaHeights.Platform.Preferences;

namespace PizzaHeights.Persistence;

/// <summary>
/// A thin typed wrapper over the preference store. <see cref="SetData"/> saves the store before it
/// returns; <see cref="SetBool"/> leaves that to the next save. A boolean is stored as 1 or 0 and reads
/// true only when the key holds exactly 1.
/// </summary>
public sealed class DataManager : Manager
{
    private static readonly Singleton<DataManager> Registration = new();

    public static DataManager? Instiance => Registration.Instance;

    private PreferenceStore Store => World.Services.Preferences;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
    }

    /// <summary>Stores the one argument that the type names; the other two are ignored.</summary>
    public void SetData(DataType dataType, string key, int iValue, float fValue, string sValue)
    {
        switch (dataType)
        {
            case DataType.String:
                Store.SetString(key, sValue);
                break;
            case DataType.Float:
                Store.SetFloat(key, fValue);
                break;
            case DataType.Int:
                Store.SetInt(key, iValue);
                break;
        }

        Store.Save();
    }

    /// <summary>Removes one key and saves the store before returning, as <see cref="SetData"/> does.</summary>
    public void DeleteData(string key)
    {
        Store.DeleteKey(key);
        Store.Save();
    }

    public int GetIntData(string key) => Store.GetInt(key);

    public float GetFloatData(string key) => Store.GetFloat(key);

    public string GetStringData(string key) => Store.GetString(key);

    public bool HasKey(string key) => Store.HasKey(key);

    public void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public bool GetBool(string key) => Store.HasKey(key) && Store.GetInt(key) == 1;

    /// <summary>Deletes every key of the store.</summary>
    public void DeleteKey() => Store.DeleteAll();
}
