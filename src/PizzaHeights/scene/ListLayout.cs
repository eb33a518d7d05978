using System.Numerics;

namespace PizzaHeights.Scene;

/// <summary>
/// Where the entries of a list whose length comes from the content go: as many to a row as the width
/// holds, each row centred, rows one under another. The language buttons and the inventory's slots
/// are laid out by it, so another entry in the content finds its place instead of falling off the panel.
/// </summary>
internal readonly record struct ListLayout(Vector2 Cell, Vector2 Gap, float Width)
{
    public int Columns => Math.Max(1, (int)((Width + Gap.X) / (Cell.X + Gap.X)));

    /// <summary>The centre of entry <paramref name="index"/> of <paramref name="count"/>, from the centre of the first row.</summary>
    public Vector2 Place(int index, int count, Vector2 firstRow)
    {
        var columns = Columns;
        var row = index / columns;
        var inRow = Math.Min(columns, count - (row * columns));
        var left = -((inRow - 1) * (Cell.X + Gap.X)) / 2f;
        return firstRow + new Vector2(left + ((index % columns) * (Cell.X + Gap.X)), row * (Cell.Y + Gap.Y));
    }
}
