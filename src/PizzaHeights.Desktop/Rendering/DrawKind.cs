namespace PizzaHeights.Desktop.Rendering;

/// <summary>Which of the sink's shapes a recorded command is.</summary>
public enum DrawKind : byte
{
    Rectangle,
    Texture,
    Rounded,
    RoundedOutline,
    Circle,
    Triangle,
    Text,
}
