namespace PizzaHeights.Sim;

/// <summary>A player of a simulated run, asked once a game second what to buy.</summary>
public interface IBot
{
    /// <summary>The purchase made, or null when this second buys nothing.</summary>
    Purchase? Play();
}
