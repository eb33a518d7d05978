namespace PizzaHeights.Platform.Services;

/// <summary>How a request on a cloud saved game ended.</summary>
public enum SavedGameRequestStatus
{
    Success,
    TimeoutError,
    AuthenticationError,
    BadInputError,
    InternalError,
}
