namespace PizzaHeights.Engine.Widgets;

/// <summary>Boolean parameters that choose what an animated object looks like.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> parameters = [];

    public void SetBool(string name, bool value) => parameters[name] = value;

    public bool GetBool(string name) => parameters.GetValueOrDefault(name);
}
