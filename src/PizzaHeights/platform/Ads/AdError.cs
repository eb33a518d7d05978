using System.Globalization;

namespace PizzaHeights.Platform.Ads;

/// <summary>Why a load failed, in the service's own words.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Code: {Code}, Message: {Message}");
}
