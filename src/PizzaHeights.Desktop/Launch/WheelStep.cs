namespace PizzaHeights.Desktop.Launch;

/// <summary>The mouse wheel turned by some notches within one frame; positive pans up the tower.</summary>
public sealed record WheelStep(string Origin, float Notches) : ScriptedStep(Origin);
