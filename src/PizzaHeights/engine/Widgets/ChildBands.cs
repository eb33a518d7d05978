namespace PizzaHeights.Engine.Widgets;

/// <summary>
/// The pointer bands of an object's many children, in the object's own units and sorted by height, so
/// the pointer's walk finds the few children whose band may hold the point without looking at the
/// thousands of floors of a tall tower whose band does not. It only narrows the walk: each child it
/// names still takes the walk's own exact test, and it names a little more than that test takes, so
/// the walk finds what it found by looking at every child. Built again after its children change.
/// </summary>
internal sealed class ChildBands
{
    /// <summary>Fewer banded children than this are looked at one by one, as cheaply.</summary>
    public const int Threshold = 32;

    // Rounding: the walk's test adds the child's place to the parent's and the band to that; these bands
    // are the child's place plus the band, compared with the point less the parent's place. A margin far
    // wider than those few roundings makes the difference of order a candidate more, never one fewer.
    private const float RelativeMargin = 1e-5f;

    private readonly List<int> found = [];
    private readonly List<int> candidates = [];
    private int builtFor = -1;
    private float[] lowest = [];
    private float[] highest = [];
    private float[] highestSoFar = [];
    private int[] childOf = [];
    private int[] unbanded = [];
    private float largest;

    /// <summary>Whether the children have bands enough to be worth it; builds the bands if they changed.</summary>
    public bool Covers(GameObject parent)
    {
        if (builtFor != parent.ChildLayoutVersion)
        {
            Build(parent);
        }

        return lowest.Length >= Threshold;
    }

    /// <summary>The indices of the children, in their order, that the walk must look at for a point at <paramref name="height"/> above the parent.</summary>
    public List<int> At(float height, float parentHeight)
    {
        var margin = RelativeMargin * (1f + MathF.Abs(height) + MathF.Abs(parentHeight) + largest);
        found.Clear();
        for (var j = LastStartingBelow(height + margin); j >= 0 && highestSoFar[j] >= height - margin; j--)
        {
            if (highest[j] >= height - margin)
            {
                found.Add(childOf[j]);
            }
        }

        found.Sort();
        MergeWithUnbanded();
        return candidates;
    }

    private void Build(GameObject parent)
    {
        var children = parent.Children;
        builtFor = parent.ChildLayoutVersion;
        if (CountBanded(children) < Threshold)
        {
            // A parent whose children move about at every frame but have few bands keeps nothing, and
            // costs its frame no allocation.
            lowest = [];
            return;
        }

        var banded = new List<(float Lowest, float Highest, int Child)>();
        var others = new List<int>();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].PointerBand is { } band && !children[i].IsCarried)
            {
                var at = children[i].LocalPosition.Y;
                banded.Add((at + band.Lowest, at + band.Highest, i));
            }
            else
            {
                others.Add(i);
            }
        }

        banded.Sort((first, second) => first.Lowest.CompareTo(second.Lowest));
        lowest = [.. banded.Select(entry => entry.Lowest)];
        highest = [.. banded.Select(entry => entry.Highest)];
        childOf = [.. banded.Select(entry => entry.Child)];
        highestSoFar = new float[banded.Count];
        largest = 0f;
        for (var j = 0; j < banded.Count; j++)
        {
            highestSoFar[j] = j == 0 ? highest[0] : MathF.Max(highestSoFar[j - 1], highest[j]);
            largest = MathF.Max(largest, MathF.Max(MathF.Abs(lowest[j]), MathF.Abs(highest[j])));
        }

        unbanded = [.. others];
    }

    private static int CountBanded(IReadOnlyList<GameObject> children)
    {
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            count += children[i].PointerBand is not null && !children[i].IsCarried ? 1 : 0;
        }

        return count;
    }

    /// <summary>The last band, in height order, that starts at or below <paramref name="height"/>; -1 if none does.</summary>
    private int LastStartingBelow(float height)
    {
        var low = 0;
        var high = lowest.Length;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (lowest[middle] <= height)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low - 1;
    }

    private void MergeWithUnbanded()
    {
        candidates.Clear();
        int f = 0, u = 0;
        while (f < found.Count || u < unbanded.Length)
        {
            var takeFound = u == unbanded.Length || (f < found.Count && found[f] < unbanded[u]);
            candidates.Add(takeFound ? found[f++] : unbanded[u++]);
        }
    }
}
