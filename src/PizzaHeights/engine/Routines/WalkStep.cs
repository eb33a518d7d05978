namespace PizzaHeights.Engine.Routines;

/// <summary>What a frame's step of a walk came to.</summary>
internal enum WalkStep
{
    Walking,
    Arrived,
    Ended,
}
