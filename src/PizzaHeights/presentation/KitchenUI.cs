namespace PizzaHeights.Presentation;

/// <summary>
/// The shared kitchen panel's view: its level, milestone bar, price and burst work as on every department
/// panel, so it adds nothing; the UI manager writes it for whichever floor opened the panel.
/// </summary>
public sealed class KitchenUI : DepertmantUI;
