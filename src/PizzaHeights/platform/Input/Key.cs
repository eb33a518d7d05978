namespace PizzaHeights.Platform.Input;

/// <summary>The keys the game listens to; a host maps its own keyboard onto them.</summary>
public enum Key
{
    Escape,
    A,
    L,
    O,
    P,
    R,
    S,
    U,
    W,
    X,
    Comma,
    One,
    Two,
    Three,
}
