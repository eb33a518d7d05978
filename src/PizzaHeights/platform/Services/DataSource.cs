namespace PizzaHeights.Platform.Services;

/// <summary>Where the client may take a cloud saved game from when it opens one.</summary>
public enum DataSource
{
    ReadCacheOrNetwork,
    ReadNetworkOnly,
}
