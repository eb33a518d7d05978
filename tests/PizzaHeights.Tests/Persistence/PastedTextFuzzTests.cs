using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using PizzaHeights.Persistence;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Persistence;

/// <summary>
/// A played saved game, mutated a few hundred ways with a fixed seed and pasted as a text whose checksum
/// is right, as anyone can make it: the paste never throws, and what it plays on from is a record the
/// game can use, held within what play reaches, exactly as a file on the disk would be read.
/// </summary>
public sealed class PastedTextFuzzTests : IClassFixture<SavedFilesFuzzTests.PlayedFiles>
{
    private const int Seed = 20261230;
    private const int Mutations = 200;
    private const string Panel = "Canvas/Panels/Statistics";
    private const string Card = "Canvas/Popups/SavedGameText";

    private readonly SavedFilesFuzzTests.PlayedFiles played;

    public PastedTextFuzzTests(SavedFilesFuzzTests.PlayedFiles played) => this.played = played;

    [Fact]
    public void MutatedTextsWithARightChecksumNeverThrowAndPlayOnlyFromARecordWithinBounds()
    {
        var random = new Random(Seed);
        var replaced = 0;
        for (var i = 0; i < Mutations; i++)
        {
            var (how, mutated) = SavedFilesFuzzTests.Mutate(played.SavedGame, random);
            replaced += Paste($"mutation {i} ({how}) of the pasted saved game: {Encoding.UTF8.GetString(mutated)}", Signed(mutated)) ? 1 : 0;
        }

        Assert.InRange(replaced, 1, Mutations - 1);
    }

    /// <summary>Pastes <paramref name="text"/> into a running game and replaces it when the game offers to; true when it did.</summary>
    private static bool Paste(string what, string text)
    {
        try
        {
            using var host = Game.Quiet();
            host.Clipboard.SetText(text);
            host.Click("Canvas/HUD/Settings");
            host.Click("Canvas/Panels/Settings/OpenStatistics");
            host.Click(Panel + "/Import");
            if (host.World.Find(Card + "/Replace") is not { ActiveInHierarchy: true })
            {
                return false;
            }

            host.Click(Card + "/Replace");
            host.Step();
            host.Step();
            SavedFilesFuzzTests.AssertUsable(what);
            AssertWithinPlay(what, Game.Record);
            AssertWithinPlay(what, host.Saved());
            return true;
        }
        catch (Exception escaped) when (escaped is not Xunit.Sdk.XunitException)
        {
            Assert.Fail($"{what}\nthrew {escaped}");
            return false;
        }
    }

    private static void AssertWithinPlay(string what, PlayerData record)
    {
        int[] counts = [record.Gem, record.ResearchPoint, .. record.InventoryItemPiece];
        Assert.True(counts.All(count => count is >= 0 and <= PlayBounds.MostCount), $"{what}\nplays on with counts {string.Join(",", counts)}");
        Assert.True(record.SalesDepLevel >= 1 && record.ElevatorLevel >= 1 && record.prestigeLevel >= 1, $"{what}\nplays on with a level below 1");
        Assert.True(double.IsFinite(record.Coin), $"{what}\nplays on with {record.Coin} coins");
    }

    /// <summary>The game's text format, signed as the game signs it: the checksum proves nothing, anyone can make it.</summary>
    private static string Signed(byte[] json)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest))
        {
            deflate.Write(json);
        }

        var body = "1:20261230T120000:" + Convert.ToBase64String(packed.ToArray());
        var checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)).AsSpan(0, 8));
        return "PizzaHeights:" + body + ":" + checksum;
    }
}
