using System.Globalization;
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Scene;

/// <summary>
/// The pages of a list whose length comes from the content and whose entries are too tall to scroll
/// through one by one: a page of entries at a time, and under them a row to turn the pages, built only
/// when the list needs more than one. A line added to the content so finds a page instead of spilling
/// over what lies under the list.
/// </summary>
public sealed class ListPages
{
    private readonly GameObject[] entries;
    private readonly int perPage;
    private Label? number;
    private Button? previous;
    private Button? next;

    private ListPages(GameObject[] entries, int perPage)
    {
        this.entries = entries;
        this.perPage = perPage;
    }

    public int Count => (entries.Length + perPage - 1) / perPage;

    public int Shown { get; private set; }

    /// <summary>Pages <paramref name="entries"/> <paramref name="perPage"/> at a time; the row to turn them, if needed, is centred on <paramref name="row"/> in <paramref name="parent"/>.</summary>
    public static ListPages Build(GameObject parent, GameObject[] entries, int perPage, Vector2 row)
    {
        var pages = new ListPages(entries, Math.Max(1, perPage));
        if (pages.Count > 1)
        {
            pages.BuildRow(parent, row);
        }

        pages.Show(0);
        return pages;
    }

    public void Show(int page)
    {
        Shown = Math.Clamp(page, 0, Count - 1);
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].SetActive(i / perPage == Shown);
        }

        if (number != null)
        {
            number.Text = string.Create(CultureInfo.InvariantCulture, $"{Shown + 1} / {Count}");
            previous!.Dimmed = Shown == 0;
            next!.Dimmed = Shown == Count - 1;
        }
    }

    private void BuildRow(GameObject parent, Vector2 centre)
    {
        var row = parent.Child("Pages", centre, new Vector2(560f, 64f));
        number = row.Child("Number", Vector2.Zero, new Vector2(200f, 60f)).WithLabel("", 40f, Palette.Crust);
        previous = TurnButton(row, "Previous", -200f, "<", "tooltip.page.previous", () => Show(Shown - 1));
        next = TurnButton(row, "Next", 200f, ">", "tooltip.page.next", () => Show(Shown + 1));
    }

    /// <summary>A button to turn the pages, dimmed where there is no page to turn to.</summary>
    private static Button TurnButton(GameObject row, string name, float x, string arrow, string tooltip, Action turn)
    {
        var button = row.Child(name, new Vector2(x, 0f), new Vector2(140f, 64f)).WithImage("button", Palette.Cheese);
        button.Child("Arrow", Vector2.Zero, button.Size).WithLabel(arrow, 48f, Palette.Crust);
        var control = button.AddComponent<Button>().WithTooltip(tooltip);
        control.OnClick.Add(turn);
        return control;
    }
}
