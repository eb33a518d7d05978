using PizzaHeights.Engine;

namespace PizzaHeights.Presentation;

/// <summary>Tells the bottom bar when its entry comes or goes, so the others make room or close up.</summary>
public sealed class BottomBarEntry : Behaviour
{
    public BottomBar? bar;

    protected override void OnShown() => bar?.Layout();

    protected override void OnHidden() => bar?.Layout();
}
