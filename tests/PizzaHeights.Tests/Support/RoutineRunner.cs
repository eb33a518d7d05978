using System.Collections;
using PizzaHeights.Engine;

namespace PizzaHeights.Tests.Support;

/// <summary>Starts one routine when it is created.</summary>
public sealed class RoutineRunner(IEnumerator body) : Behaviour
{
    public RoutineRunner()
        : this(Enumerable.Empty<object>().GetEnumerator())
    {
    }

    protected override void OnCreate() => StartRoutine(body);
}
