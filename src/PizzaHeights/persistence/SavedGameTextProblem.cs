namespace PizzaHeights.Persistence;

/// <summary>Why a text could not be taken as a saved game; each has its own message for the player.</summary>
public enum SavedGameTextProblem
{
    None,

    /// <summary>There was no text at all.</summary>
    Empty,

    /// <summary>The text is not one this game writes: another game's, a plain JSON file, anything.</summary>
    Foreign,

    /// <summary>A later version of the game wrote it, in a form this one cannot know.</summary>
    Newer,

    /// <summary>It is this game's, but cut short or changed on its way.</summary>
    Damaged,
}
