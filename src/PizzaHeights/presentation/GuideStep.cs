
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>A control that takes the player one step towards a mission's goal; it finds the control, or null while the step does not count.</summary>
public sealed record GuideStep(Func<Button?> Find);
