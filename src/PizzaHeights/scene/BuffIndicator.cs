using System.Numerics;
using PizzaHeights.Boosts;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Scene;

/// <summary>The running buff under the top bar's left end, below where the save warning would stand: its icon and the time it has left, shown only while it runs.</summary>
public static class BuffIndicator
{
    public static void Build(GameObject hud, BuffManager buffs)
    {
        var card = hud.Child("Buff", new Vector2(-355f, 205f), new Vector2(330f, 96f), active: false);
        card.AddComponent<Panel>().Fill = Palette.Dough;
        buffs.currentBuffItem = card.Child("Icon", new Vector2(-110f, 0f), new Vector2(80f, 80f)).WithImage("buff-x2").GetComponent<Image>();
        buffs.timeText = card.Child("Time", new Vector2(45f, 0f), new Vector2(220f, 80f)).WithLabel("00:00:00", 48f, Palette.Slate);
        buffs.currentPanel = card;
    }
}
