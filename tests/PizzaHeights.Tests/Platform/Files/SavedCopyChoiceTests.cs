using System.Text;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Files;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Platform.Files;

/// <summary>
/// The choice among the four copies of one file, on a record that is only its text, so the rule shows
/// apart from what the saved game holds: "clean" reads as it is, "fixed" needs a repair that costs nothing,
/// "lost" needs one that changes what the player holds, "torn" does not read, "-" is not there. A repaired
/// winner is kept aside as it was read, so its own name is free for the repaired record.
/// </summary>
public sealed class SavedCopyChoiceTests
{
    private static readonly string[] NewestFirst = ["a.tmp", "a", "a.bak.tmp", "a.bak"];

    /// <summary>The copies newest first, whether a lost repair holds something the clean copy does not, then what follows.</summary>
    public static TheoryData<string, bool, string?, bool, string> Cases => new()
    {
        { "- - - -", false, null, false, "" },
        { "- - - clean", false, "a.bak", true, "a.bak" },
        { "- clean - clean", false, "a", false, "a a.bak" },
        { "clean clean - clean", false, "a.tmp", false, "a a.bak" },
        { "torn clean - clean", false, "a", false, "a a.bak" },
        { "- torn - clean", false, "a.bak", true, "a.bak a.broken" },
        { "- fixed - clean", false, "a", true, "a.bak a.broken" },
        { "- lost - clean", true, "a.bak", true, "a.bak a.broken" },
        { "- lost - clean", false, "a", true, "a.bak a.broken" },
        { "- lost - torn", true, "a", true, "a.bak.broken a.broken" },
        { "lost clean - -", true, "a", false, "a a.tmp.broken" },
        { "- clean clean clean", false, "a", false, "a a.bak" },
        { "- torn clean clean", false, "a.bak.tmp", true, "a.bak a.broken" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheNewestCopyThatReadsWinsUnlessItsRepairsLostWhatACleanOneHolds(
        string copies, bool holdsOtherwise, string? winner, bool mustRewrite, string filesAfter)
    {
        using var folder = new TempFolder();
        var words = copies.Split(' ');
        for (var i = 0; i < NewestFirst.Length; i++)
        {
            if (words[i] != "-")
            {
                folder.Write(NewestFirst[i], $"{words[i]} {NewestFirst[i]}");
            }
        }

        var files = new DiskFileSystem(folder.Path);
        var choice = new SavedCopyChoice(files, new CapturedLog(), "a", "saved game", "started a new game", new CopiesKeptAside(files));

        var chosen = choice.Pick(Parse, Mend, (_, _) => holdsOtherwise);
        var rewrite = chosen is not null && choice.Take(chosen);

        Assert.Equal(winner, chosen?.Name);
        Assert.Equal(winner is null ? null : $"{words[Array.IndexOf(NewestFirst, winner)]} {winner}", chosen?.Record);
        Assert.Equal(mustRewrite, rewrite);
        Assert.Equal(filesAfter, string.Join(' ', folder.Names()));
    }

    private static string Parse(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.StartsWith("torn", StringComparison.Ordinal) ? throw new InvalidDataException("torn") : text;
    }

    private static Mending Mend(string record)
    {
        var mending = new Mending();
        if (!record.StartsWith("clean", StringComparison.Ordinal))
        {
            mending.Add($"mended {record}", lostProgress: record.StartsWith("lost", StringComparison.Ordinal));
        }

        return mending;
    }
}
