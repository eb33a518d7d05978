using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace PizzaHeights.Persistence;

/// <summary>
/// The saved game as a text the player can copy and paste: "PizzaHeights:1:{copied at}:{base64 of the
/// deflated JSON record}:{checksum}". The checksum covers everything after the game's name, so a text
/// cut short or changed by one character is refused. Whitespace is ignored, since a text pasted from a
/// mail or a chat picks up line breaks. Nothing read from the text is trusted: its length, and the size
/// of what it inflates to, are bounded before any of it is used.
/// </summary>
public static class SavedGameText
{
    public const string GameName = "PizzaHeights";
    public const int Version = 1;
    public const int LongestText = 1 << 20;
    public const int LargestRecord = 4 << 20;

    private const char Separator = ':';
    private const string DateFormat = "yyyyMMdd'T'HHmmss";
    private const int ChecksumBytes = 8;

    public static string Write(PlayerData record, DateTime copiedAt)
    {
        var body = string.Create(
            CultureInfo.InvariantCulture,
            $"{Version}{Separator}{copiedAt.ToString(DateFormat, CultureInfo.InvariantCulture)}{Separator}{Convert.ToBase64String(Deflate(PlayerDataJson.ToBytes(record)))}");
        return GameName + Separator + body + Separator + Checksum(body);
    }

    public static SavedGameTextReading Read(string? text)
    {
        var compact = WithoutWhitespace(text);
        if (compact.Length == 0)
        {
            return SavedGameTextReading.Failed(SavedGameTextProblem.Empty);
        }

        if (!compact.StartsWith(GameName + Separator, StringComparison.Ordinal))
        {
            return SavedGameTextReading.Failed(SavedGameTextProblem.Foreign);
        }

        if (compact.Length > LongestText)
        {
            return SavedGameTextReading.Failed(SavedGameTextProblem.Damaged);
        }

        return ReadParts(compact.Split(Separator));
    }

    private static SavedGameTextReading ReadParts(string[] parts)
    {
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version))
        {
            return SavedGameTextReading.Failed(SavedGameTextProblem.Damaged);
        }

        if (version > Version)
        {
            return SavedGameTextReading.Failed(SavedGameTextProblem.Newer);
        }

        if (version < Version || parts.Length != 5 || Checksum(string.Join(Separator, parts[1..4])) != parts[4]
            || !DateTime.TryParseExact(parts[2], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var copiedAt))
        {
            return SavedGameTextReading.Failed(SavedGameTextProblem.Damaged);
        }

        var record = Record(parts[3]);
        return record is null ? SavedGameTextReading.Failed(SavedGameTextProblem.Damaged) : new SavedGameTextReading(record, copiedAt, SavedGameTextProblem.None);
    }

    /// <summary>
    /// The record, held to the checks of a saved file: mends that cost nothing (counts, a short item list
    /// from before a new shop item) are made; one that would lose progress means the text is not what was copied.
    /// </summary>
    private static PlayerData? Record(string base64)
    {
        try
        {
            var record = PlayerDataJson.Parse(Inflate(Convert.FromBase64String(base64)));
            return PlayerDataRepair.Repair(record).LostProgress ? null : record;
        }
        catch (Exception unreadable) when (unreadable is FormatException or InvalidDataException)
        {
            return null;
        }
    }

    private static string WithoutWhitespace(string? text)
    {
        var compact = new StringBuilder(text?.Length ?? 0);
        foreach (var character in text ?? "")
        {
            if (!char.IsWhiteSpace(character))
            {
                compact.Append(character);
            }
        }

        return compact.ToString();
    }

    private static string Checksum(string body) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)).AsSpan(0, ChecksumBytes));

    private static byte[] Deflate(byte[] json)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize))
        {
            deflate.Write(json);
        }

        return packed.ToArray();
    }

    /// <summary>Stops at <see cref="LargestRecord"/>: a few bytes of text may claim to inflate to gigabytes.</summary>
    private static byte[] Inflate(byte[] packed)
    {
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var json = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = deflate.Read(chunk)) > 0)
        {
            if (json.Length + read > LargestRecord)
            {
                throw new InvalidDataException("it inflates past the largest saved game");
            }

            json.Write(chunk, 0, read);
        }

        return json.ToArray();
    }
}
