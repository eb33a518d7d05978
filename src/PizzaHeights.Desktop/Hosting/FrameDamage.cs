using PizzaHeights.Desktop.Rendering;

namespace PizzaHeights.Desktop.Hosting;

/// <summary>
/// The window's boxes whose pixels can differ between the last frame and this one. The two frames' shapes
/// are matched in order, each pair the same shape (<see cref="DrawCommand.SameAs"/>); a shape left
/// unmatched, in the last frame or in this one, changes the pixels of its reach, but not where a later
/// matched shape paints them opaque (its cover), since nothing before it shows there. Every other pixel
/// is touched by the same shapes in the same order in both frames, so it keeps its colour: the shapes
/// that touch it are all matched, the matched pairs keep their order, and each pair is the same shape.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Each box is one more pass over the frame's shapes, so boxes that lie close are merged down to this many.</summary>
    public const int MostRegions = 24;

    /// <summary>How far ahead, in shapes of both frames together, a match is looked for after a shape that came, went or changed.</summary>
    public const int Lookahead = 32;

    /// <summary>Window pixels taken off a cover on every side: what the filtering of the texture's smaller levels may still blend in from outside it.</summary>
    private const int CoverInset = 4;

    private readonly WindowBox[] regions = new WindowBox[MostRegions];
    private readonly WindowBox[] pieces = new WindowBox[64];
    private bool[] matchedBefore = new bool[1024];
    private bool[] matchedNow = new bool[1024];

    public int Count { get; private set; }

    public ReadOnlySpan<WindowBox> Regions => regions.AsSpan(0, Count);

    /// <summary>The pixels in all the boxes, some perhaps counted twice where two boxes overlap.</summary>
    public long Pixels { get; private set; }

    /// <summary>Finds the boxes between the frame <paramref name="before"/> and <paramref name="now"/>, both drawn through <paramref name="fit"/>.</summary>
    public void Find(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now, Letterbox fit, int width, int height)
    {
        (Count, Pixels) = (0, 0);
        Match(before, now);
        var window = new Window(fit, width, height);
        for (var index = 0; index < before.Length; index++)
        {
            if (!matchedBefore[index])
            {
                Add(before[index].Reach, before, matchedBefore, index + 1, window);
            }
        }

        for (var index = 0; index < now.Length; index++)
        {
            if (!matchedNow[index])
            {
                Add(now[index].Reach, now, matchedNow, index + 1, window);
            }
        }
    }

    /// <summary>
    /// Pairs the same shapes in order; after a difference, the nearest pair ahead (fewest shapes passed over
    /// in both frames together, up to <see cref="Lookahead"/>) takes up the match again, so a shape that
    /// came or went costs its own reach and not that of every shape after it.
    /// </summary>
    private void Match(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now)
    {
        matchedBefore = Cleared(matchedBefore, before.Length);
        matchedNow = Cleared(matchedNow, now.Length);
        var (old, next) = (0, 0);
        while (old < before.Length && next < now.Length)
        {
            if (now[next].SameAs(before[old]))
            {
                (matchedBefore[old], matchedNow[next]) = (true, true);
                (old, next) = (old + 1, next + 1);
                continue;
            }

            var (skipBefore, skipNow) = Resume(before, now, old, next);
            (old, next) = (old + skipBefore, next + skipNow);
        }
    }

    private static (int Before, int Now) Resume(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now, int old, int next)
    {
        for (var passed = 1; passed <= Lookahead; passed++)
        {
            for (var skipBefore = 0; skipBefore <= passed; skipBefore++)
            {
                var skipNow = passed - skipBefore;
                if (old + skipBefore < before.Length && next + skipNow < now.Length && now[next + skipNow].SameAs(before[old + skipBefore]))
                {
                    return (skipBefore, skipNow);
                }
            }
        }

        return (1, 1);
    }

    private static bool[] Cleared(bool[] flags, int length)
    {
        if (flags.Length < length)
        {
            return new bool[Math.Max(length, flags.Length * 2)];
        }

        Array.Clear(flags, 0, length);
        return flags;
    }

    /// <summary>The reach, less the covers of the matched shapes drawn after it in its own frame, joins the boxes.</summary>
    private void Add(Raylib_cs.Rectangle reach, ReadOnlySpan<DrawCommand> frame, bool[] matched, int later, Window window)
    {
        pieces[0] = WindowBox.Covering(reach, window.Fit, window.Width, window.Height);
        var count = pieces[0].IsEmpty ? 0 : 1;
        for (var index = later; index < frame.Length && count > 0; index++)
        {
            if (matched[index] && frame[index].Cover.Width > 0f)
            {
                count = Subtract(count, WindowBox.Inside(frame[index].Cover, window.Fit, CoverInset));
            }
        }

        for (var index = 0; index < count; index++)
        {
            Join(pieces[index]);
        }
    }

    /// <summary>Each piece that meets the cover is cut into what lies above, below, left and right of it; where the pieces run out of room, a piece stays whole.</summary>
    private int Subtract(int count, WindowBox cover)
    {
        if (cover.IsEmpty)
        {
            return count;
        }

        for (var index = 0; index < count; index++)
        {
            var piece = pieces[index];
            var inside = piece.Within(cover);
            if (inside.IsEmpty || count + 3 > pieces.Length)
            {
                continue;
            }

            pieces[index] = pieces[--count];
            index--;
            var (right, bottom) = (piece.Left + piece.Width, piece.Top + piece.Height);
            var (insideRight, insideBottom) = (inside.Left + inside.Width, inside.Top + inside.Height);
            count = Keep(count, new WindowBox(piece.Left, piece.Top, piece.Width, inside.Top - piece.Top));
            count = Keep(count, new WindowBox(piece.Left, insideBottom, piece.Width, bottom - insideBottom));
            count = Keep(count, new WindowBox(piece.Left, inside.Top, inside.Left - piece.Left, inside.Height));
            count = Keep(count, new WindowBox(insideRight, inside.Top, right - insideRight, inside.Height));
        }

        return count;
    }

    private int Keep(int count, WindowBox piece)
    {
        if (!piece.IsEmpty)
        {
            pieces[count++] = piece;
        }

        return count;
    }

    /// <summary>A box joins one it hardly grows; else it stands alone while there is room; else it joins the one it grows least.</summary>
    private void Join(WindowBox box)
    {
        var (nearest, least) = (-1, long.MaxValue);
        for (var index = 0; index < Count; index++)
        {
            var growth = box.Union(regions[index]).Area - regions[index].Area - box.Area + box.Within(regions[index]).Area;
            if (growth < least)
            {
                (nearest, least) = (index, growth);
            }
        }

        if (nearest >= 0 && (least <= (box.Area + regions[nearest].Area) / 8 || Count == regions.Length))
        {
            Pixels += regions[nearest].Union(box).Area - regions[nearest].Area;
            regions[nearest] = regions[nearest].Union(box);
            return;
        }

        regions[Count++] = box;
        Pixels += box.Area;
    }

    private readonly record struct Window(Letterbox Fit, int Width, int Height);
}
