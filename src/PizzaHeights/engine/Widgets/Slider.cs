namespace PizzaHeights.Engine.Widgets;

public sealed class Slider : Behaviour
{
    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public float Value { get; set; }

    /// <summary>How full the bar is drawn, from 0 to 1.</summary>
    public float Fill => MaxValue > MinValue ? Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f) : 0f;
}
