namespace PizzaHeights.Engine;

/// <summary>
/// An authored object that can be copied under a parent. The scene writes each template as a small
/// builder, so a copy gets fresh components wired the same way the original was.
/// </summary>
public sealed class ObjectTemplate(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    internal void BuildInto(GameObject target) => build(target);
}
