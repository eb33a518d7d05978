/*
 * Holds the architecture notes to the room diagram drawn from the code, and checks that redrawing
 * replaces only the text between the marks.
 */
using PizzaHeights.Rooms;

namespace PizzaHeights.Tests.Rooms;

public class RoomPictureTests
{
    /// <summary>
    /// Read from the folder the tests run in, so the notes must be present there.
    /// </summary>
    private static readonly string Notes = Path.Combine(AppContext.BaseDirectory, "ARCHITECTURE.md");

    [Fact]
    public void The_architecture_notes_picture_the_rooms_and_arrows_the_code_has()
    {
        var drawn = RoomPicture.Draw(RoomMap.Current);
        var shown = ArchitectureDoc.Picture(File.ReadAllText(Notes));
        // The comparison is exact, so a difference in spacing or line order fails as a missing
        // arrow would.
        Assert.True(drawn == shown,
            "docs/ARCHITECTURE.md's picture of the rooms is not the code's: run `dotnet run --project tools/PizzaHeights.Rooms` and commit the notes. The code's:\n" + drawn);
    }

    /// <summary>
    /// Picture must give back just what WithPicture was handed, without the mermaid fence. Notes
    /// without marks must throw, since there is no place to put the picture.
    /// </summary>
    [Fact]
    public void Drawing_the_picture_again_changes_only_what_lies_between_its_marks()
    {
        var notes = $"# Notes\n\n{ArchitectureDoc.Begin}\n```mermaid\nflowchart TD\n    old --> gone\n```\n{ArchitectureDoc.End}\n\nThe rest.\n";
        var drawn = ArchitectureDoc.WithPicture(notes, "flowchart TD\n    a --> b\n");
        Assert.Equal($"# Notes\n\n{ArchitectureDoc.Begin}\n```mermaid\nflowchart TD\n    a --> b\n```\n{ArchitectureDoc.End}\n\nThe rest.\n", drawn);
        Assert.Equal("flowchart TD\n    a --> b\n", ArchitectureDoc.Picture(drawn));
        Assert.Throws<InvalidOperationException>(() => ArchitectureDoc.WithPicture("# Notes without marks\n", "flowchart TD\n"));
    }
}
