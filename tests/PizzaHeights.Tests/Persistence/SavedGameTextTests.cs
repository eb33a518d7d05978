/*
 * Checks the one-line text that a saved game can be copied out as. SavedGameText.Write makes it
 * from a PlayerData and a moment; SavedGameText.Read gives back both, or no record and a
 * SavedGameTextProblem. Some tests send a written text through Read whole, broken into lines or
 * damaged. Others build their own text with Deflated and then Signed, so that its checksum holds
 * and the verdict has to come from the payload inside.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

public class SavedGameTextTests
{
    /// <summary>
    /// Whole seconds, the finest step in a time part such as 20261223T081530, so the moment can be
    /// compared exactly after the round trip.
    /// </summary>
    private static readonly DateTime CopiedAt = new(2026, 12, 23, 8, 15, 30);

    public static TheoryData<string> Records => ["fresh", "rich"];

    /// <summary>
    /// The rows also fix which reason wins. Version 2 gives Newer although no checksum was computed
    /// for it, so the version is judged before the checksum. The name is matched by case, and the
    /// bare name with its colon already counts as this game's text, Damaged and not Foreign.
    /// </summary>
    public static TheoryData<string, SavedGameTextProblem> BadTexts => new()
    {
        { "", SavedGameTextProblem.Empty },
        { " \n\t ", SavedGameTextProblem.Empty },
        { Game.Json(new PlayerData()), SavedGameTextProblem.Foreign },
        { "OtherGame:1:20261223T081530:AAAA:0011223344556677", SavedGameTextProblem.Foreign },
        { "pizzaheights:1:20261223T081530:AAAA:0011223344556677", SavedGameTextProblem.Foreign },
        { "PizzaHeights:2:20271223T081530:AAAA:0011223344556677", SavedGameTextProblem.Newer },
        { "PizzaHeights:x:20261223T081530:AAAA:0011223344556677", SavedGameTextProblem.Damaged },
        { "PizzaHeights:0:20261223T081530:AAAA:0011223344556677", SavedGameTextProblem.Damaged },
        { "PizzaHeights:", SavedGameTextProblem.Damaged },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_written_text_reads_back_to_the_same_record_and_moment(string which)
    {
        var record = Record(which);

        var reading = SavedGameText.Read(SavedGameText.Write(record, CopiedAt));

        Assert.Equal(SavedGameTextProblem.None, reading.Problem);
        // Comparing the JSON covers the arrays and the nested statistics by content, where
        // comparing the objects could come down to identity.
        Assert.Equal(Game.Json(record), Game.Json(reading.Record!));
        Assert.Equal(CopiedAt, reading.CopiedAt);
    }

    [Fact]
    public void Line_breaks_and_spaces_picked_up_on_the_way_are_ignored()
    {
        var text = SavedGameText.Write(Record("rich"), CopiedAt);
        // Cutting after each 40 characters puts breaks inside the parts too, not just next to a
        // colon.
        var broken = string.Join("\r\n  ", text.Chunk(40).Select(chunk => new string(chunk)));

        Assert.Equal(Game.Json(Record("rich")), Game.Json(SavedGameText.Read(" " + broken + "\n").Record!));
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_text_that_is_no_saved_game_of_this_version_is_refused_with_its_reason(string text, SavedGameTextProblem problem)
    {
        var reading = SavedGameText.Read(text);

        Assert.Null(reading.Record);
        Assert.Equal(problem, reading.Problem);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("one character changed")]
    [InlineData("checksum changed")]
    [InlineData("checksum missing")]
    [InlineData("a part added")]
    public void A_copied_text_damaged_on_its_way_is_refused(string damage)
    {
        var text = SavedGameText.Write(Record("rich"), CopiedAt);
        // The last colon starts the checksum, so 20 characters before it lies inside the Base64
        // payload, clear of any padding at its end. This needs a payload of at least 20
        // characters, which is why the rich record is used.
        var payloadAt = text.LastIndexOf(':') - 20;
        // Both one-character edits choose a replacement that differs from what is there: A becomes
        // B and anything else A, a final 0 becomes 1 and anything else 0. Without that, a case
        // could leave the text intact. The default arm adds a sixth part to the five of a written
        // text.
        var damaged = damage switch
        {
            "cut short" => text[..(text.Length / 2)],
            "one character changed" => text[..payloadAt] + (text[payloadAt] == 'A' ? 'B' : 'A') + text[(payloadAt + 1)..],
            "checksum changed" => text[..^1] + (text[^1] == '0' ? '1' : '0'),
            "checksum missing" => text[..text.LastIndexOf(':')],
            _ => text + ":00",
        };

        Assert.Equal(SavedGameTextProblem.Damaged, SavedGameText.Read(damaged).Problem);
    }

    [Fact]
    public void A_text_whose_checksum_holds_is_still_refused_when_it_inflates_past_any_saved_game()
    {
        var bomb = new byte[SavedGameText.LargestRecord + 1];
        // Equal bytes deflate to very little, so the text stays short and just the inflated size,
        // one byte over LargestRecord, can give it away.
        bomb.AsSpan().Fill((byte)' ');

        Assert.Equal(SavedGameTextProblem.Damaged, SavedGameText.Read(Signed(Deflated(bomb))).Problem);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("{\"Coin\":100,\"KitchenCount\":0,\"KitchensLevels\":[1]}")]
    [InlineData("{\"Coin\":100,\"KitchenCount\":3,\"KitchensLevels\":[5,0]}")]
    [InlineData("{\"Coin\":100,\"Gem\":-1}")]
    [InlineData("{\"Coin\":100,\"Gem\":2147483647}")]
    [InlineData("{\"Coin\":100,\"ResearchPoint\":2147483647}")]
    [InlineData("{\"Coin\":100,\"InventoryItemPiece\":[0,0,2147483647,0,0,0]}")]
    public void A_signed_text_whose_record_is_unreadable_or_would_lose_progress_when_mended_is_refused(string json)
    {
        // The checksum is computed over each payload, so a refusal must come from parsing the
        // record or from judging its repair.
        Assert.Equal(SavedGameTextProblem.Damaged, SavedGameText.Read(Signed(Deflated(Encoding.UTF8.GetBytes(json)))).Problem);
    }

    [Fact]
    public void A_record_that_only_needs_mends_that_cost_nothing_is_taken_mended()
    {
        // Two levels fit a KitchenCount of 3, so both must survive. The absent pizza counts come
        // back as one zero per level, and the negative PizzasSold becomes 0.
        var json = "{\"Coin\":100,\"KitchenCount\":3,\"KitchensLevels\":[4,2],\"Statistics\":{\"PizzasSold\":-5}}";

        var record = SavedGameText.Read(Signed(Deflated(Encoding.UTF8.GetBytes(json)))).Record!;

        Assert.Equal([4, 2], record.KitchensLevels);
        Assert.Equal([0, 0], record.KitchensPizzaCount);
        Assert.Equal(0, record.Statistics.PizzasSold);
    }

    private static PlayerData Record(string which)
    {
        // Each call builds a new record, so a test can call twice and compare; a word other than
        // "rich" gives the defaults.
        var record = new PlayerData();
        if (which == "rich")
        {
            record.Coin = 1.25e15;
            record.Gem = 321;
            record.ResearchPoint = 17;
            record.KitchenCount = 6;
            // Five levels and five pizza counts go with a KitchenCount of 6, one more than the
            // levels, so reading has nothing to mend and the round trip can be exact.
            record.KitchensLevels = [120, 60, 25, 10, 1];
            record.KitchensPizzaCount = [3.5, 0, 12, 0, 1];
            record.SalesDepLevel = 44;
            record.ElevatorLevel = 39;
            record.SalesDepPizzaCount = 80;
            // Filling the first and the last slot makes a shortened or shifted array show.
            record.InventoryItemPiece[0] = 2;
            record.InventoryItemPiece[^1] = 5;
            record.sound = false;
            record.prestigeLevel = 3;
            record.prestigeEXP = 1234.5f;
            record.Statistics = new PlayStatistics { SecondsPlayed = 98765.4, CoinsEarned = 3e15, PizzasSold = 4.5e9, FloorsBought = 19, Prestiges = 2, BestTower = 9 };
        }

        return record;
    }

    private static byte[] Deflated(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The inner block must end before ToArray: DeflateStream writes its last data when
        // disposed, and the payload would otherwise be cut short. ToArray still works on the
        // MemoryStream that this closes.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest))
        {
            deflate.Write(bytes);
        }

        return packed.ToArray();
    }

    /// <summary>A text in the game's form around any payload, with a checksum that holds, as only a deliberate forger makes.</summary>
    private static string Signed(byte[] payload)
    {
        // The checksum covers version, time and payload but not the game's name, which is put in
        // front afterwards.
        var body = "1:20261223T081530:" + Convert.ToBase64String(payload);
        // The first 8 bytes of the hash give 16 lowercase hex digits.
        var checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)).AsSpan(0, 8));
        return "PizzaHeights:" + body + ":" + checksum;
    }
}
