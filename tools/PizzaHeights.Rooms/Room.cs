using System.Text.RegularExpressions;

namespace PizzaHeights.Rooms;

/// <summary>
/// One room of the house: the namespaces it holds (<see cref="Namespaces"/>, matched against a type's whole
/// namespace), what it is called in the picture and where its files live.
/// </summary>
public sealed record Room(string Id, string Title, string Folders, string Namespaces)
{
    private readonly Regex pattern = new($"^(?:{Namespaces})$", RegexOptions.CultureInvariant);

    public bool Holds(string? typeNamespace) => typeNamespace is not null && pattern.IsMatch(typeNamespace);
}
