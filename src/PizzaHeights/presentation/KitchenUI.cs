namespace PizzaHeights.Presentation;

/// <summary>Marks the shared kitchen panel; the UI manager fills it for whichever floor opened it.</summary>
public sealed class KitchenUI : DepertmantUI;
