using PizzaHeights.Rooms;

// Draws the rooms into the architecture notes: `dotnet run --project tools/PizzaHeights.Rooms [-- path/to/ARCHITECTURE.md]`.
var path = args.Length > 0 ? args[0] : Path.Combine("docs", "ARCHITECTURE.md");
var document = File.ReadAllText(path);
var picture = RoomPicture.Draw(RoomMap.Current);
if (ArchitectureDoc.Picture(document) == picture)
{
    Console.WriteLine($"{path}: the rooms' picture is the code's");
    return 0;
}

File.WriteAllText(path, ArchitectureDoc.WithPicture(document, picture));
Console.WriteLine($"{path}: the rooms' picture is drawn again from the code");
return 0;
