namespace PizzaHeights.Tests.Desktop;

/// <summary>A test of the published Windows exe named by <see cref="Variable"/> (CI publishes it first); skipped where none is named.</summary>
public sealed class WindowsExeFactAttribute : FactAttribute
{
    public const string Variable = "PIZZA_HEIGHTS_WINDOWS_EXE";

    public WindowsExeFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            Skip = $"No published Windows exe: {Variable} names none (.ci/run publishes one and names it).";
        }
    }
}
