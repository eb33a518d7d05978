using PizzaHeights.Persistence;

namespace PizzaHeights.Services;

/// <summary>The cloud copy's bytes: the saved game's JSON text, one ASCII byte per character, as the file holds it.</summary>
internal static class CloudContent
{
    /// <summary>The writer escapes every character beyond ASCII, so these bytes are the ASCII text.</summary>
    public static byte[] Encode(PlayerData record) => PlayerDataJson.ToBytes(record);

    /// <summary>
    /// The record in <paramref name="content"/>, or null when it is no saved game (empty, cut short, not
    /// JSON, not ASCII) or one whose repairs would lose progress, which is refused as a pasted text is: it
    /// is not the game that was kept, and it would replace a sound one.
    /// </summary>
    public static PlayerData? Decode(byte[] content, out CloudReading reading)
    {
        reading = CloudReading.Unreadable;
        if (Array.Exists(content, static b => b > 127))
        {
            return null;
        }

        PlayerData record;
        try
        {
            record = PlayerDataJson.Parse(content);
        }
        catch (InvalidDataException)
        {
            return null;
        }

        if (PlayerDataRepair.Repair(record).LostProgress)
        {
            reading = CloudReading.LosesProgress;
            return null;
        }

        reading = CloudReading.Found;
        return record;
    }
}
