namespace PizzaHeights.Tests.Support;

/// <summary>A test of what Linux does with the process's open descriptors (read in /proc): skipped, saying why, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "It reads the process's open descriptors in /proc, which only Linux has.";
        }
    }
}
